using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game;
using Game.Data.Tables;
using Game.Lobby;
using Game.Net.Records;
using Game.Items.Collection;
using Game.UI;

namespace Bench;

/// <summary>
/// The collection book on the sample tables grown to 10,000 LEGEND sets held, 10,000 rank-5 helm
/// avatars and 10,000 companions of grade 5 obtained: the book from its opening to its first drawn
/// frame (goal under 16 ms of CPU), a switch of its bottom tab (goal under 4 ms), and a frame scrolled
/// a cell row on each of its grids (goal: nothing allocated after the first).
/// Short run in process, under load: the opening 5.8 ms (1.0 MB: the three grids' lists rebuilt over
/// 30,000 rows), a tab switch 3.6 ms (5 KB), a scrolled frame 64 to 75 us and 148 to 150 B, which is
/// what a frame of the lobby alone allocates (149 B, <see cref="ItemScreenBenchmarks"/>): the grids add nothing.
/// </summary>
[MemoryDiagnoser]
public class CollectionBenchmarks
{
    private const int Rows = 10_000;
    private const float Pitch = 100f;

    private HeadlessHost _host = null!;
    private UIRoot _root = null!;
    private PopCollection _book = null!;
    private readonly NullRenderer _renderer = new();
    private int _direction = 1;

    [GlobalSetup(Target = nameof(OpenBook))]
    public void SetupOpening()
    {
        Setup();
        for (int i = 0; i < 3; i++)
        {
            OpenBook();
        }
    }

    [GlobalSetup(Target = nameof(SwitchTabs))]
    public void SetupTabs()
    {
        Setup();
        Open();
        SwitchTabs();
    }

    [GlobalSetup(Targets = [nameof(ScrollSetsFrame)])]
    public void SetupSets()
    {
        Setup();
        Open();
    }

    [GlobalSetup(Targets = [nameof(ScrollAvatarsFrame)])]
    public void SetupAvatars()
    {
        Setup();
        Open();
        _book.OnClickAvatarTap();
        Settle();
    }

    [GlobalSetup(Targets = [nameof(ScrollCompanionsFrame)])]
    public void SetupCompanions()
    {
        Setup();
        Open();
        _book.OnClickFriendTap();
        Settle();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private void Setup()
    {
        _host = SampleTables.Host();
        UITemplates.Register(_host.World);
        var gd = GX.gd;
        var pd = GX.pd;
        gd.curScene = Game.Data.E_SceneType.MAIN;
        // The world's own copies: the sample rows are shared.
        var sets = new OrderedDictionary<string, CollectionDB>(gd.dicCollectionDB);
        var template = sets["CL_02"];
        var held = new List<T_WEB_USER_COLLECTION>();
        for (int i = 0; i < Rows; i++)
        {
            string id = "CL_BENCH_" + i.ToString(CultureInfo.InvariantCulture);
            sets[id] = new CollectionDB
            {
                collection_id = id, common_grade = 2, equip_setid = template.equip_setid, data_name = template.data_name, data_uniq_desc = "~", data_desc = template.data_desc,
                icon_id = template.icon_id, equip_id = template.equip_id, collection_count = template.collection_count, reward_type = template.reward_type, reward_count = template.reward_count,
            };
            held.Add(new T_WEB_USER_COLLECTION { index_key = id, collected = "1/1/0/0/0/", reward_flag = 1 });
        }

        gd.dicCollectionDB = sets;
        pd.SetUserCollectionList([.. held]);
        var avatars = new OrderedDictionary<string, AvatarDB>(gd.dicAvatarDB);
        var helm = avatars["AV_007"];
        for (int i = 0; i < Rows; i++)
        {
            string id = "AV_BENCH_" + i.ToString(CultureInfo.InvariantCulture);
            var row = (AvatarDB)typeof(object).GetMethod("MemberwiseClone", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.Invoke(helm, null)!;
            row.avatar_id = id;
            avatars[id] = row;
        }

        gd.dicAvatarDB = avatars;
        var friends = new OrderedDictionary<string, FriendDB>(gd.dicUnitFriendDB);
        var friend = friends["FR_009"];
        for (int i = 0; i < Rows; i++)
        {
            string id = "FR_BENCH_" + i.ToString(CultureInfo.InvariantCulture);
            var row = (FriendDB)typeof(object).GetMethod("MemberwiseClone", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.Invoke(friend, null)!;
            row.unit_id = id;
            friends[id] = row;
            pd.SetFriendCollected(id);
        }

        gd.dicUnitFriendDB = friends;
        _root = new SceneObject(_host.World, "UI Root").AddComponent<UIRoot>();
        var lobby = ShownLobby.Build(_root.Transform);
        _book = (PopCollection)lobby.pop!.cPopCollection!;
        Settle(); // the lobby's start empties the popup stack, so the book opens after it
    }

    private void Open()
    {
        _book.SceneObject.SetActive(true);
        Settle();
    }

    private void Settle()
    {
        for (int i = 0; i < 60; i++)
        {
            Frame();
        }
    }

    private void Frame()
    {
        _host.Step(1f / 60f);
        _root.Render(_renderer);
    }

    [Benchmark]
    public void OpenBook()
    {
        _book.SceneObject.SetActive(true);
        Frame();
        PopStack.Remove(_book);
        _book.SceneObject.SetActive(false);
    }

    /// <summary>Three switches: costumes, companions, equipment.</summary>
    [Benchmark(OperationsPerInvoke = 3)]
    public void SwitchTabs()
    {
        _book.OnClickAvatarTap();
        _book.OnClickFriendTap();
        _book.OnClickEquipTap();
    }

    [Benchmark]
    public void ScrollSetsFrame() => Scroll(_book.sview_equip_slots!);

    [Benchmark]
    public void ScrollAvatarsFrame() => Scroll(_book.cPopCollectionAvatarInfo!.scrollviewAvatar!);

    [Benchmark]
    public void ScrollCompanionsFrame() => Scroll(_book.scrollviewFriend!);

    // One cell row a frame, down the hundred cells and back.
    private void Scroll(ScrollView view)
    {
        float y = view.Transform.LocalPosition.Y;
        if ((_direction > 0 && y >= (PopCollection.GridCells / PopCollection.PerLine * Pitch) - 500f) || (_direction < 0 && y <= Pitch))
        {
            _direction = -_direction;
        }

        view.MoveRelative(new Vector2(0, _direction * Pitch));
        Frame();
    }
}
