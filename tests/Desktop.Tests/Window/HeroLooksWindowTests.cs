using System.Numerics;
using Engine.Animation;
using Engine.Cameras;
using Engine.Raylib;
using Engine.Rendering;
using Engine.Scene;
using Game;
using Game.Account;
using Game.Battle.Units;
using Game.Data;
using Game.Startup;

namespace Desktop.Tests.Window;

/// <summary>
/// The hero in a real window on foot and riding, each in two outfits made from the account: a plain
/// sword and a staff with an armour and a helm costume. The captured frame is checked against the
/// rigs' own drawing: the dressed torso shows its costume's texture, the plain one does not, and the
/// vehicles draw their own animals' frames under their riders.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HeroLooksWindowTests
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly Color s_clear = new(0.16f, 0.2f, 0.26f);

    private readonly DisplayFixture _display;

    public HeroLooksWindowTests(DisplayFixture display) => _display = display;

    [WindowFact]
    public void The_hero_on_foot_and_riding_shows_each_outfit_it_wears()
    {
        string resources = Directory.CreateTempSubdirectory("hero-looks-").FullName;

        using var window = SteppedWindow.Open(_display, "hero-looks", width: Width, height: Height, resources: resources);
        var (host, world, shot) = (window.Host, window.World, window.Shot);
        var context = GameContext.Of(world);
        context.gd.ShareTablesOf(TestWorld.Sample);
        context.gd.curScene = E_SceneType.GAME_PLAY;
        UnitTemplates.Register(world);
        ObjectPool.Instance.Init();
        var camera = new SceneObject(world, "GameCamera").AddComponent<OrthographicCamera>();
        camera.Transform.Position = new Vector3(0, 1.2f, 0);
        camera.ClearColor = s_clear;

        var plainFoot = Hero(world, context.pd, PartyTemplates.KnightPath, -4.5f, dressed: false);
        var dressedFoot = Hero(world, context.pd, PartyTemplates.KnightPath, -1.5f, dressed: true);
        var plainRider = (VehicleUnit)Hero(world, context.pd, HeroLookTemplates.VehiclePath("model_vh_001"), 1.5f, dressed: false);
        var dressedRider = (VehicleUnit)Hero(world, context.pd, HeroLookTemplates.VehiclePath("model_vh_003"), 4.5f, dressed: true);
        for (int frame = 0; frame < 20; frame++)
        {
            host.RunFrame();
        }

        host.CaptureNextFrame(shot);
        host.RunFrame();
        Assert.Equal(string.Empty, host.LastCaptureError);
        var frame1 = Capture.Read(shot);

        // Each part shows the stand-in of what its rig drew: the costume's texture once worn, else the
        // rig's own part; and the two outfits of each body look different in the window.
        var looks = new List<(string Helm, string Armor)>();
        foreach (var (hero, rig, dressed) in new[]
        {
            (plainFoot, plainFoot.bone_animation!, false),
            (dressedFoot, dressedFoot.bone_animation!, true),
            (plainRider, plainRider.Bone_vehicles[0]!, false),
            (dressedRider, dressedRider.Bone_vehicles[0]!, true),
        })
        {
            var seen = new List<(byte, byte, byte)>();
            foreach (var (slot, costume) in new[] { ("head", "Textures/Equip/Helm/tex_av_002"), ("torso", "Textures/Equip/Armor/tex_av_001") })
            {
                var (texture, sprite, middle) = SlotDraw(rig, camera, slot);
                Assert.Equal(dressed ? costume : rig.Data!.Name, texture);
                var expected = sprite is null ? StandInColour.Whole(texture, Color.White) : StandInColour.Plain(texture, sprite, Color.White);
                var at = frame1.At(middle.X, middle.Y);
                Assert.True(Capture.Near(at, expected, 14), $"{hero.Name}'s {slot} at {middle}: {at}, expected {expected} of {texture}");
                seen.Add(at);
            }

            looks.Add((seen[0].ToString(), seen[1].ToString()));
        }

        Assert.NotEqual(looks[0], looks[1]);
        Assert.NotEqual(looks[2], looks[3]);

        // Each vehicle's body draws a frame of its own animal's clip, never the one block of old.
        foreach (var (rider, id) in new[] { (plainRider, "model_vh_001"), (dressedRider, "model_vh_003") })
        {
            var body = rider.Transform.Find("Body")!.SceneObject.GetComponent<SpriteRenderer2D>()!;
            Assert.StartsWith(id + "_", body.Sprite, StringComparison.Ordinal);
        }

        Assert.All(new HeroUnit[] { plainFoot, dressedFoot, plainRider, dressedRider }, h => Assert.False(h.isDead));
        Directory.Delete(resources, recursive: true);
    }

    // A hero from its template, dressed from the account as it is at that moment.
    private static HeroUnit Hero(Engine.Hosting.World world, PersistData pd, string path, float x, bool dressed)
    {
        int page = pd.current_ui_slot_page_equip;
        pd.equipped_slot_equip[page, (int)E_EquipType.WEAPON] = new EquipData { EquipId = dressed ? "EQ_staff_01" : "EQ_sword_01", Type = E_EquipType.WEAPON, PairType = dressed ? 3 : 1 };
        pd.equipped_slot_avatar[page, (int)E_EquipType.ARMOR] = dressed ? new AvatarData { AvatarId = "AV_001", Type = E_EquipType.ARMOR } : null;
        pd.equipped_slot_avatar[page, (int)E_EquipType.HELM] = dressed ? new AvatarData { AvatarId = "AV_002", Type = E_EquipType.HELM } : null;
        var obj = Engine.Resources.ResourceStore.Of(world).Instantiate(path)!;
        obj.Transform.Position = new Vector3(x, 0, 0);
        var hero = obj.GetComponent<HeroUnit>()!;
        var data = hero.statData.unitData;
        data.HealthPoint = data.MaxHealthPoint = 1000;
        data.MoveSpeed = 0f;
        return hero;
    }

    // Where a rig drew a slot in the frame just drawn: its texture, its sprite and the middle of its picture on screen.
    private static (string Texture, string? Sprite, Vector2 Middle) SlotDraw(SkeletonAnimation rig, OrthographicCamera camera, string slot)
    {
        var recorder = new RecordingRenderer();
        rig.Draw(recorder, camera);
        // A costume layer without a part of its own draws only once its material has a texture.
        int index = rig.Data!.Slots.Where(s => s.DefaultAttachment is not null && s.Size != Vector2.Zero && (!s.TextureOnly || (s.Material is { } m && rig.MaterialFor(m).Texture is not null)))
            .Select(s => s.Name).ToList().IndexOf(slot);
        var draw = recorder.OfKind(DrawKind.Sprite).Select(c => c.Sprite!.Value).ElementAt(index);
        var d = draw.Destination;
        return (draw.Texture, draw.Sprite, new Vector2(d.X + (d.Width / 2f), d.Y + (d.Height / 2f)));
    }
}
