/*
 * Drives the resource store both through its own methods and through the static Assets calls,
 * which must answer from the same store. Tests fill the store by registering objects and templates
 * or by writing files into a temporary folder that AddFolder then makes loadable. They check what
 * comes back, how often it is built or read, and what is logged. The Png and Wave helpers make the
 * smallest files these loads need, with real headers and empty content.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Resources;
using Engine.Scene;

namespace Engine.Tests.Resources;

public sealed class ResourceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so neither the world nor the folder
    /// carries anything from one test to the next.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    private ResourceStore Store => ResourceStore.Of(_host.World);

    [Fact]
    public void A_template_is_built_once_outside_the_scenes_and_instantiated_as_live_copies()
    {
        // Captured by the builder below, so it counts real builds: one load and two instantiations
        // must leave it at 1.
        int builds = 0;
        Store.RegisterTemplate("Prefabs/Unit/Monster/M01", root =>
        {
            builds++;
            root.AddComponent<Recorder>();
            new SceneObject(_host.World, "pos_shot", root.Transform).Transform.LocalPosition = new System.Numerics.Vector3(0.5f, 1, 0);
        });

        var template = Store.LoadTemplate("Prefabs/Unit/Monster/M01")!;
        Assert.Same(template, Assets.Load<SceneObject>("Prefabs/Unit/Monster/M01"));
        Assert.Equal("M01", template.Name);
        Assert.Empty(template.GetComponent<Recorder>()!.Calls); // templates get no lifecycle calls
        Assert.Null(SceneObject.Find("M01"));

        var unit = Assets.Instantiate("Prefabs/Unit/Monster/M01")!;
        var again = Assets.Instantiate("Prefabs/Unit/Monster/M01")!;
        Assert.Equal(1, builds);
        Assert.NotSame(unit, again);
        // Copies share the template's call list (the cloner shares plain references): two copies, two wake-ups.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Awake", "r.OnEnable" }, unit.GetComponent<Recorder>()!.Calls);
        Assert.Equal(0.5f, unit.Transform.Find("pos_shot")!.LocalPosition.X);
        // Both copies carry the name M01, and the search gives the one made first.
        Assert.Same(unit, SceneObject.Find("M01"));

        _host.World.Scenes.Register("Next", _ => { });
        _host.World.Scenes.LoadScene("Next");
        _host.Step();
        Assert.NotNull(Assets.Instantiate("Prefabs/Unit/Monster/M01")); // templates survive scene loads
    }

    [Theory]
    [InlineData("../secrets")]
    [InlineData("Data/../../etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\Windows\\win.ini")]
    [InlineData("Data//EquipDB")]
    [InlineData("./Data/EquipDB")]
    [InlineData("")]
    public void Refused_paths_answer_null_with_a_reason_and_cannot_be_registered(string path)
    {
        // The file really exists, so "Data//EquipDB" and "./Data/EquipDB" would reach it if handed
        // to the file system. A null here therefore shows a refusal, not a missing file.
        _folder.Write("Data/EquipDB.bytes", new byte[] { 1 });
        Store.AddFolder(_folder.Path);
        using var log = new LogCapture();

        Assert.Null(Store.Load<TextAsset>(path));
        Assert.False(Store.Exists(path));
        // Load and Exists were both asked, yet the refusal is logged once for the path. Register
        // comes after the count and throws instead of answering quietly.
        Assert.Equal(1, log.Count(LogLevel.Warning, "is refused"));
        Assert.Throws<ArgumentException>(() => Store.Register(path, new TextAsset("x", "y")));
    }

    [Fact]
    public void A_missing_path_is_null_and_logged_once_and_a_wrong_type_is_null_too()
    {
        using var log = new LogCapture();
        Store.Register("Textures/Bg/sky", new Texture("Textures/Bg/sky", 4, 4));

        Assert.Null(Assets.Load<TextAsset>("Data/NoSuchTable"));
        Assert.Null(Assets.Load<TextAsset>("Data/NoSuchTable"));
        Assert.Null(Assets.Load<TextAsset>("Textures/Bg/sky"));

        Assert.Equal(1, log.Count(LogLevel.Warning, "'Data/NoSuchTable' was not found"));
        Assert.Equal(1, log.Count(LogLevel.Warning, "'Textures/Bg/sky' is a Texture, not a TextAsset"));
    }

    [Fact]
    public void Folder_files_load_as_text_textures_and_clips_and_load_all_lists_a_folder_in_order()
    {
        // The first three bytes are the UTF-8 byte order mark. Text must come back as "ok",
        // without the mark.
        _folder.Write("Data/EquipDB.bytes", new byte[] { 0xEF, 0xBB, 0xBF, (byte)'o', (byte)'k' });
        _folder.Write("Data/Sub/ZoneDB.json", Encoding.UTF8.GetBytes("{}"));
        _folder.Write("Textures/Equip/Weapon/W_BASE.png", Png(64, 32));
        _folder.Write("Sound/hit.wav", Wave(seconds: 0.25f));
        // Lies in the folder listed below but must not show up there, since its extension is not
        // one that loads.
        _folder.Write("Data/readme.md", Encoding.UTF8.GetBytes("not a resource"));
        Store.AddFolder(_folder.Path);
        Store.Register("Data/Added", new TextAsset("Added", "registered"));

        Assert.Equal("ok", Assets.Load<TextAsset>("Data/EquipDB")!.Text);
        var texture = Assets.Load<Texture>("Textures/Equip/Weapon/W_BASE")!;
        Assert.Equal(("W_BASE", 64, 32), (texture.Name, texture.Width, texture.Height));
        Assert.Equal(0.25f, Assets.Load<AudioClip>("Sound/hit")!.LengthSeconds, 3);

        // Registered and file resources come in one sorted list, and the subfolder's ZoneDB is
        // included.
        Assert.Equal(new[] { "Added", "EquipDB", "ZoneDB" }, Assets.LoadAll<TextAsset>("Data").Select(t => t.Name));
        // For a list, a refused path gives an empty result, not null or an exception.
        Assert.Empty(Assets.LoadAll<TextAsset>("../"));
    }

    [Fact]
    public void Letting_go_of_unused_resources_drops_what_files_gave_and_keeps_what_was_registered()
    {
        _folder.Write("Data/EquipDB.bytes", Encoding.UTF8.GetBytes("old"));
        Store.AddFolder(_folder.Path);
        Store.Register("Data/Added", new TextAsset("Added", "registered"));
        var held = Assets.Load<TextAsset>("Data/EquipDB")!;
        // Must follow the first load: the old text is then already kept by the store, and only a
        // second read of the file can give "new".
        _folder.Write("Data/EquipDB.bytes", Encoding.UTF8.GetBytes("new"));

        // Counts the file's asset alone; the registered one has no file to be read from again, so
        // it stays.
        Assert.Equal(1, Assets.UnloadUnusedAssets());

        Assert.Equal("old", held.Text); // what still holds it keeps it
        Assert.Equal("new", Assets.Load<TextAsset>("Data/EquipDB")!.Text);
        Assert.Equal("registered", Assets.Load<TextAsset>("Data/Added")!.Text);
        Assert.Equal(1, Store.UnloadUnusedAssets()); // the file read again is let go again
    }

    /// <summary>
    /// Signature and IHDR header only: 8 signature bytes, a 4-byte length of 13, the 4-byte type,
    /// then width at 16 and height at 20. The remaining bytes stay zero and there is no pixel data,
    /// so this serves only a reader that takes the size from the header.
    /// </summary>
    private static byte[] Png(int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        return bytes;
    }

    /// <summary>
    /// Silent mono 16-bit PCM behind a 44-byte header. For 0.25 s at 8000 Hz that is 2000 samples,
    /// 4000 data bytes and 4044 bytes in all.
    /// </summary>
    private static byte[] Wave(float seconds)
    {
        const int rate = 8000;
        // The cast comes before the doubling so that the data always holds whole 2-byte samples.
        int data = (int)(rate * seconds) * 2;
        var bytes = new byte[44 + data];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(bytes, 0);
        // The RIFF size leaves out its own 8 leading bytes: 36 + 4000 = 4036 for the file of 4044.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), 36 + data);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(bytes, 8);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), rate);
        // Bytes per second: 8000 samples of 2 bytes give 16000. It has to agree with the rate,
        // channel and bit fields around it.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), 16);
        Encoding.ASCII.GetBytes("data").CopyTo(bytes, 36);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), data);
        return bytes;
    }
}
