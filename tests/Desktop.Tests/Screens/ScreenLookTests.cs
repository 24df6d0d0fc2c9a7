using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Art;
using Game.Lobby;
using Game.Startup;
using Desktop.Tests.Art;
using Desktop.Tests.Window;

namespace Desktop.Tests.Screens;

/// <summary>
/// Every built screen, headless on the built art and drawn into the recording renderer, is free of
/// the faults a player sees: no stand-in picture, no text over another text or an icon, none cut by
/// its box, every text readable on what lies under it. A screen joins <see cref="Screens"/> when it
/// is built.
/// </summary>
public sealed partial class ScreenLookTests
{
    // The lobby of a guest signed in on an in-process local server, with the account's own values.
    private const string SignedIn = "signed in";

    // The same guest in the first field zone, joined from the adventure popup, the fight under way.
    private const string InAFight = "in a fight";

    // The film of a first start plays over the title; the other title screens are seen without it.
    private const string Intro = "Title/IntroCinema";

    public static TheoryData<string> Screens => new([.. s_screens.Keys, .. s_roads.Keys]);

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_screen_shows_no_stand_in_no_overlapping_or_cut_text_and_readable_contrast(string screen)
    {
        var faults = Faults(screen).Select(static f => f.ToString()).Distinct().ToList();
        Assert.True(faults.Count == 0, $"{screen}: {faults.Count} faults:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// The check finds each kind of fault planted on a screen that has none: a picture without art, a
    /// text laid over another, a caption over an icon, a word wider than its box and lines left out of
    /// a clamped one, grey ink on a grey panel, a raw text key, a caption past its plate, a count past
    /// its item cell's frame, an item cell over its plate's edge, a toast under a panel opened after it.
    /// </summary>
    [Theory]
    [InlineData(ScreenLook.StandIn, "no_such_picture")]
    [InlineData(ScreenLook.Overlap, "UI Root/Title/PopChoiceLanguage/Planted")]
    [InlineData(ScreenLook.OverIcon, "UI Root/Title/PopChoiceLanguage/Planted")]
    [InlineData(ScreenLook.Cut, "UI Root/Title/PopChoiceLanguage/Window/Planted")]
    [InlineData(ScreenLook.Cut, "UI Root/Title/PopChoiceLanguage/Clamped")]
    [InlineData(ScreenLook.Contrast, "UI Root/Title/PopChoiceLanguage/Planted/Label")]
    [InlineData(ScreenLook.RawKey, "UI Root/Title/PopChoiceLanguage/Planted")]
    [InlineData(ScreenLook.Bleed, "UI Root/Title/PopChoiceLanguage/Plate/Planted")]
    [InlineData(ScreenLook.Bleed, "UI Root/Title/PopChoiceLanguage/Cell/Planted")]
    [InlineData(ScreenLook.Bleed, "icon_goods_gold")]
    [InlineData(ScreenLook.Buried, "LineMsg/Msg")]
    public void A_planted_fault_of_each_kind_is_found(string kind, string where)
    {
        Assert.DoesNotContain(Faults("language"), f => f.Kind == kind);
        var found = Faults("language", root =>
        {
            var pop = root.Transform.Find("Title/PopChoiceLanguage")!;
            var label = pop.SceneObject.GetComponentsInChildren<Label>().First(l => l.SceneObject.ActiveInHierarchy && l.Text.Length > 2);
            switch (where)
            {
                case "no_such_picture":
                    pop.SceneObject.GetComponentsInChildren<SpriteWidget>().First(w => w.SceneObject.ActiveInHierarchy).SpriteName = where;
                    break;
                case var _ when kind == ScreenLook.Overlap:
                    Game.UI.UiKit.Label(pop, "Planted", label.Transform.LocalPosition.X + 6f, label.Transform.LocalPosition.Y + 3f, label.Width, label.Height, label.FontSize, label.Depth + 1, label.Color).Text = label.Text;
                    break;
                case var _ when kind == ScreenLook.OverIcon:
                    Game.UI.UiKit.Sprite(pop, "Icon", "icon_check", 0f, 250f, 64f, 64f, 40, SpriteDrawMode.Simple);
                    Game.UI.UiKit.Label(pop, "Planted", 0f, 250f, 64f, 40f, 30f, 41, Color.White).Text = "OK";
                    break;
                case var _ when where.EndsWith("Clamped", StringComparison.Ordinal):
                    var clamped = Game.UI.UiKit.Label(pop, "Clamped", 0f, 250f, 300f, 30f, 26f, 41, Color.White);
                    clamped.Overflow = LabelOverflow.ClampContent;
                    clamped.Text = "A caption that wraps onto a second line the box has no room for";
                    break;
                case var _ when kind == ScreenLook.RawKey:
                    Game.UI.UiKit.Label(pop, "Planted", 0f, 250f, 300f, 40f, 24f, 41, Color.White).Text = "TXT_REFRESH";
                    break;
                case var _ when where.Contains("/Cell/", StringComparison.Ordinal):
                    // A count in its item cell's corner, past the frame the cell's art draws.
                    var cell = Game.UI.UiKit.Sprite(pop, "Cell", "icon_goods_gold", 0f, 250f, 80f, 80f, 40, SpriteDrawMode.Simple);
                    var count = Game.UI.UiKit.Outlined(Game.UI.UiKit.Label(cell.Transform, "Planted", 20f, -34f, 40f, 24f, 18f, 41, Color.White));
                    count.Alignment = HorizontalAlignment.Right;
                    count.Text = "10";
                    break;
                case "icon_goods_gold":
                    // An item cell straddling the bottom edge of the plate it stands on.
                    var row = Game.UI.UiKit.Sprite(pop, "Row", "pop_frame", 0f, 250f, 300f, 60f, 40);
                    Game.UI.UiKit.Sprite(row.Transform, "Coin", where, 0f, -30f, 30f, 30f, 41, SpriteDrawMode.Simple);
                    break;
                case var _ when kind == ScreenLook.Bleed:
                    // A caption running past the dark plate it stands on.
                    var plate = Game.UI.UiKit.Sprite(pop, "Plate", "pop_frame", 0f, 250f, 160f, 50f, 40);
                    plate.Color = new Color(0.1f, 0.1f, 0.12f);
                    Game.UI.UiKit.Label(plate.Transform, "Planted", 0f, 0f, 600f, 40f, 22f, 41, Color.White).Text = "A caption far wider than its plate";
                    break;
                case var _ when kind == ScreenLook.Buried:
                    // A toast, then a panel opened over it.
                    var toast = Engine.Resources.ResourceStore.Of(root.SceneObject.World).Instantiate(Game.UI.LineMsg.TemplatePath, pop)!.GetComponent<Game.UI.LineMsg>()!;
                    toast.SetMsg("Your inventory grew.", 3f, 0f);
                    var over = Game.UI.UiKit.Object(pop, "Over").AddComponent<Panel>();
                    over.Depth = Game.UI.UITemplates.OverlayDepth;
                    Game.UI.UiKit.Sprite(over.Transform, "Sheet", "pop_frame", 0f, 0f, 900f, 300f, 1);
                    break;
                case var _ when kind == ScreenLook.Cut:
                    // A caption wider than the scroll window it stands in.
                    var window = Game.UI.UiKit.Object(pop, "Window", 0f, 250f).AddComponent<Panel>();
                    window.Depth = 60;
                    window.Clipping = PanelClipping.HardClip;
                    window.ClipRegion = new System.Numerics.Vector4(0f, 0f, 120f, 40f);
                    Game.UI.UiKit.Label(window.Transform, "Planted", 0f, 0f, 400f, 30f, 26f, 1, Color.White).Text = "A caption wider than its window";
                    break;
                default:
                    var panel = Game.UI.UiKit.Sprite(pop, "Planted", "pop_frame", 0f, 250f, 300f, 60f, 40);
                    panel.Color = new Color(0.5f, 0.5f, 0.5f);
                    Game.UI.UiKit.Label(panel.Transform, "Label", 0f, 0f, 280f, 40f, 20f, 41, new Color(0.45f, 0.45f, 0.45f)).Text = "Grey on grey";
                    break;
            }
        });
        Assert.Contains(found, f => f.Kind == kind && (f.Where == where || (kind is ScreenLook.StandIn or ScreenLook.Buried && f.Where.EndsWith(where, StringComparison.Ordinal))));
    }

    /// <summary>The faults of one screen as drawn.</summary>
    internal static List<ScreenLook.Fault> Faults(string screen, Action<UIRoot>? plant = null, string? sky = null, Action<UIRoot, RecordingRenderer>? read = null)
    {
        var (road, before, after) = s_roads.GetValueOrDefault(screen);
        var (scene, show, hide, then) = road is null ? s_screens[screen] : (SignedIn, [], [], null);
        using var log = new LogCapture();
        using var peer = scene is SignedIn or InAFight ? LocalServer.Hosting.InProcessServer.Open() : null;
        using var host = peer is null
            ? ArtCensus.Built(scene, before: static h =>
            {
                // The texts a player reads, not their keys: the tables in before anything is built; the
                // program's built-in texts (its build settings) beside them, as the program has them.
                h.World.MakeCurrent();
                Engine.Resources.ResourceStore.Of(h.World).AddFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
                Assert.True(Game.GX.gd.LoadDB(), Game.GX.gd.LoadError);
                Game.Tools.Sandbox.SandboxScenes.Register(h.World, null, new Game.Tools.Sandbox.DevClipboard());
            })
            : SignIn(peer, fight: scene == InAFight);
        if (road is not null)
        {
            // A screen a road opens alone is opened by that road, on the lobby's own server.
            then = h =>
            {
                before?.Invoke(h);
                Road(h, peer!.State, road);
                after?.Invoke(h);
            };
        }

        var root = host.World.Scenes.FindObjectOfType<UIRoot>()!;
        foreach (var path in hide)
        {
            root.Transform.Find(path)!.SceneObject.SetActive(false);
        }

        foreach (var path in show)
        {
            root.Transform.Find(path)!.SceneObject.SetActive(true);
        }

        host.RunFor(0.1, 0.01f);
        then?.Invoke(host);
        if (!root.IsAlive) // the screen is another scene's
        {
            root = host.World.Scenes.FindObjectOfType<UIRoot>()!;
            root.SetScreenSize(1280, 720);
        }

        host.RunFor(scene == GameScenes.Logo ? 0.5 : 3, 0.05f); // openings and fades end (the logo hands over to the title soon after)
        plant?.Invoke(root);
        host.Step();
        var frame = new RecordingRenderer();
        root.Sprites = new ArtIndexSprites(ArtSample.Index);
        frame.BeginFrame((int)root.ScreenSize.X, (int)root.ScreenSize.Y, Color.Black);
        if (sky is not null)
        {
            // The fight's world under its HUD, as far as a text's backing goes: the map's sky over the whole screen.
            frame.DrawSprite(new SpriteDraw { Texture = "Battle", Sprite = sky, Destination = new Rect(0, 0, root.ScreenSize.X, root.ScreenSize.Y), Tint = Color.White });
        }

        root.Render(frame);
        frame.EndFrame();
        Assert.Contains(frame.Commands, c => c.Kind == DrawKind.Text || c.Kind == DrawKind.Sprite);
        read?.Invoke(root, frame);
        var labels = root.SceneObject.GetComponentsInChildren<Label>().Where(l => l.SceneObject.ActiveInHierarchy).ToList();
        var toasts = root.SceneObject.GetComponentsInChildren<Game.UI.LineMsg>().Select(static m => m.txt_msg).OfType<Label>().ToHashSet();
        // Of the labels printing the run's text about it, one whose box holds its middle, and of those the one drawn last
        // (a dialog over a screen that shows the same words), drew it.
        Label? labelOf(TextDraw run, Rect box) => labels.Where(l => Inflated(l.ScreenRect).Contains(box.Center) && l.PrintedText.Any(line => line.Contains(run.Text.Trim(), StringComparison.Ordinal)))
            .OrderBy(l => l.ScreenRect.Contains(box.Center) ? 1 : 0).ThenBy(static l => l.Panel?.Depth ?? 0).ThenBy(static l => l.Depth).LastOrDefault();
        var faults = ScreenLook.Read(
            frame,
            root.Fonts,
            root.Scale,
            (run, box) => labelOf(run, box) is { } label ? (ArtCensus.PathOf(label.Transform), label.ScreenRect) : (ScreenLook.Quote(run.Text), null),
            (run, box) => labelOf(run, box) is { } label && toasts.Contains(label),
            new ScreenLook.Sight(i => DrawRecord.Place(frame.OwnerOf(i))));
        // Headless screens play no sound, and the bed's resources hold none.
        faults.AddRange(ScreenLook.MissingResources(string.Join("\n", log.Lines.Select(static l => l.Message))).Where(static f => !f.Where.StartsWith("Sounds/", StringComparison.Ordinal)));

        // Lines a clamped label leaves out are cut too, though nothing of them is drawn.
        foreach (var label in labels.Where(l => l.Overflow == LabelOverflow.ClampContent && l.Color.A > 0.05f && !l.Text.Contains('[')))
        {
            int printed = label.PrintedText.Sum(line => line.Count(c => !char.IsWhiteSpace(c)));
            if (printed < label.Text.Count(c => !char.IsWhiteSpace(c)))
            {
                faults.Add(new ScreenLook.Fault(ScreenLook.Cut, ArtCensus.PathOf(label.Transform), $"{ScreenLook.Quote(label.Text)}: lines left out of its box"));
            }
        }

        return faults;
    }

    private static HeadlessHost SignIn(LocalServer.Hosting.InProcessServer peer, bool fight)
    {
        var host = new HeadlessHost();
        Func<(Func<bool> Until, int Steps), bool> run = limit => host.RunUntil(limit.Until, limit.Steps / 60.0);
        InProcessLobby.Reach(host.World, null, peer, run, "look-guest");
        if (fight)
        {
            Assert.Null(Desktop.LobbyRoad.Join(host.World.Scenes.FindObjectOfType<MainScene>()!, Pump(host)));
            Assert.True(run((() => host.World.Scenes.ActiveScene.Name == GameScenes.Game && Game.Battle.Flow.BattleTrace.Gm is { cHero: not null } && !Game.GX.gd.IsConnecting(), 3600)), "the fight did not start");
            host.RunFor(1.5, 1 / 60f); // the hero walks in and the first monsters appear
        }

        host.World.Scenes.FindObjectOfType<UIRoot>()!.SetScreenSize(1280, 720);
        return host;
    }

    private static Game.Battle.Flow.GameManager Fight(HeadlessHost host) => Game.Battle.Flow.BattleTrace.Gm!;

    public static TheoryData<string> Skies => new(Game.Battle.View.MapTemplates.Maps.Select(static m => m.Name + "_sky"));

    /// <summary>The boss bar's name and count read over the sky of every map a zone fights on, light ones too.</summary>
    [Theory]
    [MemberData(nameof(Skies))]
    public void The_boss_bar_reads_over_every_sky(string sky)
    {
        var faults = Faults("boss bar", sky: sky).Where(static f => f.Kind == ScreenLook.Contrast).Select(static f => f.ToString()).ToList();
        Assert.True(faults.Count == 0, $"{sky}: " + string.Join("\n", faults));
    }

    /// <summary>
    /// Where texts are told by their labels, a text of no label is one of the fight's floating
    /// numbers: it may pass over the fight's flying art, as it may over another number; a label's
    /// text over the same icon is a fault.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_floating_number_over_an_icon_passes_and_a_labels_text_there_does_not(bool labelled, bool fault)
    {
        var frame = new RecordingRenderer();
        var at = new Rect(700, 450, 80, 32);
        frame.BeginFrame(1280, 720, Color.Black);
        frame.DrawSprite(new SpriteDraw { Texture = "ui", Sprite = "shot_arrow", Destination = at, Tint = Color.White });
        frame.DrawText(new TextDraw { Text = "106", Size = 24, Position = new System.Numerics.Vector2(720, 455), Color = Color.White, Outline = Color.Black, OutlineWidth = 2 });
        frame.EndFrame();

        var faults = ScreenLook.Read(frame, (_, _) => new Rect(720, 455, 40, 24), 1f, (run, box) => labelled ? ("Hud/Label", new Rect(710, 450, 60, 34)) : (ScreenLook.Quote(run.Text), null), null);

        Assert.Equal(fault, faults.Any(f => f.Kind == ScreenLook.OverIcon));
    }
}
