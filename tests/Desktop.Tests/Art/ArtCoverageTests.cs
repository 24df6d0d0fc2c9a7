using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Art;
using Game.Startup;
using Desktop.Tests.Window;

namespace Desktop.Tests.Art;

/// <summary>The built art beside the tests: every name the game uses has a picture, text stays readable on it, and the step repeats byte for byte.</summary>
public sealed class ArtCoverageTests
{
    private static ArtIndex Index => ArtSample.Index;

    [Fact]
    public void Every_mapped_name_resolves_to_a_sprite_inside_its_page()
    {
        var map = ArtBuilder.ArtMap.Load(ArtCensus.MapPath);
        Assert.NotEmpty(map.Entries);
        var missing = map.Entries.Where(e => !Index.Contains(e.Name)).Select(e => e.Name).ToList();
        Assert.True(missing.Count == 0, "mapped but not built: " + string.Join(", ", missing));
        foreach (var name in Index.Names)
        {
            Assert.True(Index.TryGet(name, out var s));
            var page = Index.Pages[s.Page];
            Assert.True(File.Exists(Path.Combine(ArtSample.ResourceFolder, ArtIndex.Folder, page.File)), page.File);
            Assert.True(s.Source.X >= 0 && s.Source.Y >= 0 && s.Source.Right <= page.Width && s.Source.Bottom <= page.Height, $"{name} {s.Source} outside {page.Width} x {page.Height}");
            Assert.True(s.Border.X + s.Border.Z <= s.Source.Width && s.Border.Y + s.Border.W <= s.Source.Height, $"{name}: border {s.Border} wider than the sprite");
        }
    }

    [Fact]
    public void No_sprite_name_of_the_screens_or_the_sheets_falls_back_to_a_stand_in()
    {
        var used = ArtCensus.ScreenNames();
        foreach (var (name, where) in ArtCensus.SheetNames())
        {
            used.TryAdd(name, where);
        }

        // The names the shared look rules write into item, grade and stat widgets.
        foreach (string name in Game.UI.UISpriteNames.LookRules.Concat(Game.UI.UISpriteNames.MagicTextures).Concat(Game.UI.UISpriteNames.ItemSlots))
        {
            used.TryAdd(name, "look rules");
        }

        Assert.Contains("pop_frame", used.Keys);
        Assert.Contains("icon_goods_gold", used.Keys);
        var standIns = used.Where(u => !Index.Contains(u.Key)).Select(u => $"{u.Key} ({u.Value})").OrderBy(s => s, StringComparer.Ordinal).ToList();
        Assert.True(standIns.Count == 0, "drawn by the stand-in: " + string.Join("; ", standIns));
    }

    /// <summary>A mount and the airships are drawn as what their names say: the boar as a boar, the airships as airships.</summary>
    [Theory]
    [InlineData("icon_vh_001", "drawn-boar")] // Bristle Boar
    [InlineData("preview_model_vh_001", "drawn-boar")]
    [InlineData("aircraft_guild_1", "drawn-airship")]
    [InlineData("aircraft_base_1", "drawn-airship")]
    public void A_picture_shows_what_its_name_says(string sprite, string icon)
    {
        var map = ArtBuilder.ArtMap.Load(ArtCensus.MapPath);
        Assert.Equal(icon, map.Entries.Single(e => e.Name == sprite).Icon);
        Assert.True(Index.Contains(sprite), sprite);
    }

    /// <summary>The airships are drawn pictures on the airship silhouette (shaded envelope, band, gondola, propeller), not a flat tinted shape.</summary>
    [Theory]
    [InlineData("aircraft_guild_1")]
    [InlineData("aircraft_guild_4")]
    [InlineData("aircraft_base_1")]
    public void An_airship_is_a_drawn_picture_not_a_flat_silhouette(string sprite)
    {
        var entry = ArtBuilder.ArtMap.Load(ArtCensus.MapPath).Entries.Single(e => e.Name == sprite);
        Assert.Equal(("airship", "drawn-airship"), (entry.Picture, entry.Icon));
        Assert.True(Index.Contains(sprite), sprite);
        Assert.True(ArtSample.Spread(sprite) > 120, sprite); // light envelope to dark wood
    }

    /// <summary>
    /// A picture the fight draws in its world (the units', shots' and effects' templates under
    /// "Prefabs") is drawn from art made for it, not from a piece of the interface's skin (a selection
    /// frame, a panel) lent to it under its name.
    /// </summary>
    // The plain fills the bars are tinted from: a shape of no one's in particular.
    private static readonly HashSet<string> s_tintedFills = new(StringComparer.Ordinal) { "white", "bar_white" };

    [Fact]
    public void The_fights_world_pictures_are_drawn_from_their_own_art_not_the_interfaces_skin()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        host.World.MakeCurrent();
        GameScenes.Register(host.World);
        var map = ArtBuilder.ArtMap.Load(ArtCensus.MapPath).Entries.ToDictionary(static e => e.Name, StringComparer.Ordinal);
        var walked = new HashSet<string>(StringComparer.Ordinal);
        var borrowed = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var template in Engine.Resources.ResourceStore.Of(host.World).LoadAll<Engine.Scene.SceneObject>("Prefabs"))
        {
            foreach (var r in template.GetComponentsInChildren<SpriteRenderer2D>(true))
            {
                if (r.Sprite is { Length: > 0 } name && walked.Add(name) && map.TryGetValue(name, out var art) && art.Skin is { } skin && !s_tintedFills.Contains(skin))
                {
                    borrowed.Add($"{name} ({ArtCensus.PathOf(r.Transform)}): the skin's \"{skin}\"");
                }
            }
        }

        Assert.Contains("rush_trail", walked);
        Assert.True(borrowed.Count == 0, "drawn from another's art: " + string.Join("; ", borrowed));
    }

    /// <summary>
    /// Every picture a fight can ask for by name has built art: the looks and frames of the fight's
    /// templates (units, shots, effects, the debuffs' looks and their burst's frames), each debuff's own
    /// icon, and the icons of the hit option and skill effect rows the strips show.
    /// </summary>
    [Fact]
    public void Every_status_look_and_icon_a_fight_can_ask_for_has_built_art()
    {
        using var host = new Engine.Hosting.HeadlessHost();
        host.World.MakeCurrent();
        GameScenes.Register(host.World);
        Engine.Resources.ResourceStore.Of(host.World).AddFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        Assert.True(Game.GX.gd.LoadDB(), Game.GX.gd.LoadError);
        var asked = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var template in Engine.Resources.ResourceStore.Of(host.World).LoadAll<Engine.Scene.SceneObject>("Prefabs"))
        {
            foreach (var r in template.GetComponentsInChildren<SpriteRenderer2D>(true).Where(static r => r.Sprite is { Length: > 0 }))
            {
                asked.TryAdd(r.Sprite!, ArtCensus.PathOf(r.Transform));
            }

            foreach (var clip in template.GetComponentsInChildren<Engine.Animation.SpriteAnimator>(true).SelectMany(static a => a.Clips))
            {
                foreach (string frame in clip.Frames)
                {
                    asked.TryAdd(frame, $"{ArtCensus.PathOf(template.Transform)} clip {clip.Name}");
                }
            }

            foreach (var debuff in template.GetComponentsInChildren<Game.Battle.Flow.Status.Debuff>(true))
            {
                if (debuff.IconName is { } icon)
                {
                    asked.TryAdd(icon, $"{debuff.GetType().Name} icon");
                }
            }
        }

        // The pictures the looks put on the rigs' materials: the costume, eye and shield textures (a
        // texture with a file of its own, a language picture, draws from its file).
        foreach (var texture in Engine.Resources.ResourceStore.Of(host.World).LoadAll<Engine.Resources.Texture>("Textures").Where(static t => t.FilePath is null))
        {
            asked.TryAdd(texture.Path, "texture");
        }

        foreach (var row in Game.GX.gd.dicHitOptionDB.Values.Where(static r => r.icon_id is { Length: > 0 } and not "~"))
        {
            asked.TryAdd(row.icon_id, $"hit option {row.hitOption_type}");
        }

        foreach (var row in Game.GX.gd.skillEffectDBDic.Values.Where(static r => r.buff_icon is { Length: > 0 } and not "~"))
        {
            asked.TryAdd(row.buff_icon, $"skill effect {row.skill_code}");
        }

        Assert.Contains("burning", asked.Keys);
        Assert.Contains("debuff_burn", asked.Keys);
        Assert.Contains("effect_burn_2", asked.Keys);
        var standIns = asked.Where(a => !Index.Contains(a.Key)).Select(static a => $"{a.Key} ({a.Value})").Order(StringComparer.Ordinal).ToList();
        Assert.True(standIns.Count == 0, "drawn by the stand-in: " + string.Join("; ", standIns));
    }

    /// <summary>
    /// A vehicle rides as its own animal: every frame of each clip family is a picture of its own,
    /// and two vehicles of different animals or colours never share a frame.
    /// </summary>
    [Fact]
    public void Each_vehicles_clip_families_are_frames_of_its_own_animal_that_differ()
    {
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string id in Game.Battle.Units.HeroLookTemplates.SampleVehicleIds)
        {
            foreach (var clip in Game.Battle.Units.HeroLookTemplates.VehicleSpriteClips(id))
            {
                Assert.True(clip.Frames.Count > 1, $"{id} {clip.Name}");
                foreach (string frame in clip.Frames)
                {
                    Assert.True(Index.Contains(frame), frame + " falls back to the stand-in");
                    Assert.True(ArtSample.Spread(frame) > 60, frame + " is a flat block");
                    string pixels = ArtSample.Picture(frame);
                    Assert.False(seen.TryGetValue(pixels, out var twin), $"{frame} is drawn as {twin}");
                    seen[pixels] = frame;
                }
            }
        }
    }

    /// <summary>
    /// Each vehicle of the sample data is drawn as what it is named, in its cell and in the preview its
    /// model's picture gives (the pedestal and the lobby's ride): no two named animals share a look.
    /// </summary>
    [Theory]
    [InlineData("VH_001", "drawn-boar", "drawn-boar")] // Bristle Boar
    [InlineData("VH_002", "drawn-horse", "drawn-horse")] // Ironhoof
    [InlineData("VH_003", "drawn-roc", "drawn-roc")] // Gale Roc
    [InlineData("VH_004", "drawn-mule", "drawn-mule")] // Pack Mule
    [InlineData("VH_005", "wolf-head", "drawn-wolf")] // Frostfang Wolf
    [InlineData("VH_099", "horse-head", "drawn-horse")] // Phantom Steed
    public void A_vehicle_is_drawn_as_its_name_in_its_cell_and_its_preview(string vehicle, string cellIcon, string previewIcon)
    {
        using var sheet = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(ArtCensus.Sheets, "VehicleData.json")));
        var row = sheet.RootElement.EnumerateArray().Single(r => r.GetProperty("vehicle_id").GetString() == vehicle);
        string icon = row.GetProperty("icon_id").GetString()!;
        string preview = Game.Items.Vehicles.PopVehicleInfo.PreviewSprite(row.GetProperty("res_id").GetString()!);
        var map = ArtBuilder.ArtMap.Load(ArtCensus.MapPath);
        Assert.Equal(cellIcon, map.Entries.Single(e => e.Name == icon).Icon);
        Assert.Equal(previewIcon, map.Entries.Single(e => e.Name == preview).Icon);
        Assert.True(Index.Contains(preview), preview);
        Assert.Contains(row.GetProperty("res_id").GetString()!, Game.Battle.Units.HeroLookTemplates.SampleVehicleIds);
    }

    /// <summary>
    /// A skill or relic is drawn as what it is named, by the sheet's own icon column, which the skill
    /// cells and the "new skill" notices both show: Shield Bash stood as a tornado and Flame Ring as a bolt.
    /// </summary>
    [Theory]
    [InlineData("HeroSkillDB.json", "skill_id", "HS_102", "shield-bash")] // Shield Bash
    [InlineData("HeroSkillDB.json", "skill_id", "HS_103", "spinning-blades")] // Whirl
    [InlineData("HeroSkillDB.json", "skill_id", "HS_303", "fire-ring")] // Flame Ring
    [InlineData("RelicData.json", "relic_id", "RL_001", "compass")] // Cracked Compass
    public void A_skill_or_relic_is_drawn_as_its_name(string sheetFile, string idColumn, string id, string icon)
    {
        using var sheet = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(ArtCensus.Sheets, sheetFile)));
        var row = sheet.RootElement.EnumerateArray().Single(r => r.GetProperty(idColumn).GetString() == id);
        string sprite = row.GetProperty("icon_id").GetString()!;
        var map = ArtBuilder.ArtMap.Load(ArtCensus.MapPath);
        Assert.Equal(icon, map.Entries.Single(e => e.Name == sprite).Icon);
        Assert.True(Index.Contains(sprite), sprite);
    }

    /// <summary>The Traveller's Cloak, a hooded figure on a green cell, dresses the figure green, not in a grey plate.</summary>
    [Fact]
    public void The_travellers_cloak_dresses_the_figure_as_green_as_its_cell()
    {
        var map = ArtBuilder.ArtMap.Load(ArtCensus.MapPath);
        Assert.Equal(("cloak-dagger", "grade2"), map.Entries.Single(e => e.Name == "icon_av_001") is var e ? (e.Icon, e.Cell) : default);
        Assert.True(Index.TryGet("Textures/Equip/Armor/tex_av_001", out var cloak));
        Assert.True(cloak.Mean.G > cloak.Mean.R + 0.05f && cloak.Mean.G > cloak.Mean.B + 0.05f, $"the cloak's mean colour {cloak.Mean} is not green");
    }

    /// <summary>
    /// The companions' figures are people of their race (a beast a person with its ears), so none is
    /// named for a creature they cannot show: "Ashwing Owl" stood as a cat-eared archer.
    /// </summary>
    [Fact]
    public void No_companion_is_named_for_a_creature_its_figure_cannot_show()
    {
        string[] creatures = ["Owl", "Hawk", "Eagle", "Raven", "Crow", "Bat", "Serpent", "Snake", "Spider", "Wolf", "Bear", "Fox"];
        var tables = TestKit.TestWorld.Sample;
        foreach (var row in tables.dicUnitFriendDB.Values.Where(r => r.delete_flag == 0))
        {
            string name = tables.dicLanguageDB[row.data_name].eng;
            Assert.DoesNotContain(creatures, c => name.Split(' ').Contains(c, StringComparer.Ordinal));
        }

        Assert.Equal("Ashwing Huntress", tables.dicLanguageDB["#friend_name_005"].eng);
    }

    /// <summary>
    /// A companion's picture in the lists and its standing figure are drawn in the look the fights dress
    /// it in (outfit of its style, head of its race and sex, its weapon); the hero stands in each class
    /// and sex; a worn portrait is a drawn bust, not an icon.
    /// </summary>
    [Fact]
    public void Companions_heroes_and_portraits_are_drawn_as_who_they_are()
    {
        var map = ArtBuilder.ArtMap.Load(ArtCensus.MapPath).Entries.ToDictionary(e => e.Name);
        var tables = TestKit.TestWorld.Sample;
        foreach (var row in tables.dicUnitFriendDB.Values.Where(r => r.delete_flag == 0))
        {
            var look = Game.Battle.Units.UnitPuppet.CompanionLook(row, "sword");
            Assert.True(map.TryGetValue(row.unit_id, out var entry), row.unit_id + " has no picture");
            Assert.Equal($"companion:{look.Outfit}:{look.Head}:{look.Weapon}", entry.Picture);
            Assert.True(Index.Contains(Game.Visuals.PuppetFigure.StandingCompanion(look)), row.unit_id + " has no standing figure");
        }

        foreach (string weapon in Game.Visuals.PuppetFigure.Weapons)
        {
            Assert.True(Index.Contains(Game.Visuals.PuppetFigure.StandingHero(weapon, female: true)) && Index.Contains(Game.Visuals.PuppetFigure.StandingHero(weapon, female: false)), weapon);
        }

        foreach (var portrait in tables.dicPortraitDB.Values.Where(Game.Data.GameData.IsPortrait_Portrait))
        {
            Assert.Contains(portrait.atlas_id, Game.UI.ModelAtlas.IconAtlasKeys);
            Assert.StartsWith("bust:", map[portrait.icon_id].Picture);
        }
    }

    /// <summary>A row naming an atlas the game never loads keeps its cell's default picture, so every relic would look alike.</summary>
    [Fact]
    public void Relic_and_portrait_rows_name_an_atlas_the_game_loads()
    {
        var tables = TestKit.TestWorld.Sample;
        var named = tables.dicRelicDB.Values.Select(r => (r.relic_id, r.atlas_id)).Concat(tables.dicPortraitDB.Values.Select(p => (p.portrait_id, p.atlas_id)));
        Assert.Empty(named.Where(r => !Game.UI.ModelAtlas.IconAtlasKeys.Contains(r.atlas_id)).Select(r => $"{r.Item1}: {r.atlas_id}"));
    }

    /// <summary>Names the code writes while a screen runs, which no walk of the built widgets sees.</summary>
    [Theory]
    [InlineData(PopAddCharacter.CheckIcon)]
    [InlineData(PopDelCharacter.CheckIcon)]
    [InlineData(Game.Battle.View.Blood.SpriteName)]
    [InlineData(Game.Battle.Units.UnitPuppet.Shadow)] // the fight's unit shadows, bars, level-up word and bursts
    [InlineData("bar_back")]
    [InlineData("bar_fill")]
    [InlineData("text_levelup")]
    [InlineData("levelup_0")]
    [InlineData("levelup_3")]
    [InlineData("speedup_2")]
    [InlineData("fx_heal_0")]
    [InlineData("fx_bomb_3")]
    [InlineData("shot_arrow")] // the shots' flying bodies
    [InlineData("shot_bolt")]
    [InlineData("shot_meteor")]
    [InlineData("shot_slash")]
    [InlineData("shot_cleave")]
    [InlineData("shot_wave")]
    public void The_pictures_screens_set_while_they_run_have_built_art(string name) => Assert.True(Index.Contains(name), name + " falls back to the stand-in");

    /// <summary>The set-magic effect asks for its part's picture by its texture path.</summary>
    [Theory]
    [InlineData(Game.Account.E_EquipType.WEAPON)]
    [InlineData(Game.Account.E_EquipType.SUB)]
    [InlineData(Game.Account.E_EquipType.HELM)]
    [InlineData(Game.Account.E_EquipType.ARMOR)]
    public void A_parts_magic_picture_has_built_art_under_its_texture_path(Game.Account.E_EquipType part) =>
        Assert.True(Index.Contains(Game.Equipment.PopAvatarInfo.MagicTexture(part)), part + "'s magic picture falls back to the stand-in");

    [Fact]
    public void The_name_question_draws_no_stand_in()
    {
        using var host = ArtCensus.Built(GameScenes.Main);
        var root = host.World.Scenes.FindObjectOfType<UIRoot>()!;
        var choice = host.World.Scenes.FindObjectOfType<PopInput>(includeInactive: true)!;
        choice.SceneObject.SetActive(true);
        choice.OpenCheck(PopAddCharacter.NameQuestion("Aria"), PopAddCharacter.CheckIcon, 75, 75, () => { });
        var recorder = new RecordingRenderer();
        root.Sprites = new ArtIndexSprites(Index);
        root.Renderer = recorder;
        host.Step();
        Assert.Contains(recorder.Commands, c => c.Sprite?.Sprite == PopAddCharacter.CheckIcon);
        Assert.True(recorder.StandIns.Count == 0, "stand-ins: " + string.Join(", ", recorder.StandIns));
    }

    [Fact]
    public void Every_puppet_part_has_built_art()
    {
        var missing = Game.Visuals.PuppetFigure.PartNames.Where(p => !Index.Contains(p)).ToList();
        Assert.True(missing.Count == 0, "puppet parts without art: " + string.Join(", ", missing));
    }

    [Theory]
    [InlineData(GameScenes.Logo)]
    [InlineData(GameScenes.Main)]
    public void The_first_screens_draw_no_stand_in_with_the_built_art(string scene)
    {
        using var host = ArtCensus.Built(scene);
        var root = host.World.Scenes.FindObjectOfType<UIRoot>()!;
        var recorder = new RecordingRenderer();
        root.Sprites = new ArtIndexSprites(Index);
        root.Renderer = recorder;
        host.Step();
        Assert.Contains(recorder.Commands, c => c.Kind == DrawKind.Sprite);
        Assert.True(recorder.StandIns.Count == 0, "stand-ins: " + string.Join(", ", recorder.StandIns));
    }

    /// <summary>
    /// Each label against the picture it is written on (the nearest picture under it: an
    /// ancestor, or a sibling of one, covering its middle), that picture's mean colour under its
    /// tint: at least 3 : 1, the contrast large interface text needs. An outlined label needs 4.5 : 1
    /// against its outline instead.
    /// </summary>
    [Theory]
    [InlineData(GameScenes.Logo)]
    [InlineData(GameScenes.Main)]
    [InlineData(GameScenes.Loading)]
    public void Labels_stay_readable_on_the_skin(string scene)
    {
        using var host = ArtCensus.Built(scene);
        var poor = new List<string>();
        int checkedLabels = 0;
        foreach (var label in host.World.Scenes.FindObjectsOfType<Label>(includeInactive: true))
        {
            if (Under(label) is not { } picture || !Index.TryGet(picture.SpriteName!, out var art) || art.Mean.A < 0.6f)
            {
                continue;
            }

            // An outlined text is read against its own outline, whatever it crosses.
            if (label.Effect == LabelEffect.Outline && label.EffectDistance.X >= 1f)
            {
                checkedLabels++;
                if (Contrast(label.Color, label.EffectColor) < 4.5)
                {
                    poor.Add($"{ArtCensus.PathOf(label.Transform)} #{label.Color.ToHex()[..6]} outlined #{label.EffectColor.ToHex()[..6]}");
                }

                continue;
            }

            checkedLabels++;
            var back = art.Mean * picture.Color;
            double ratio = Contrast(label.Color, back);
            if (ratio < 3.0)
            {
                poor.Add($"{ArtCensus.PathOf(label.Transform)} #{label.Color.ToHex()[..6]} on {picture.SpriteName} #{back.ToHex()[..6]}: {ratio:0.0}");
            }
        }

        Assert.True(checkedLabels > 0);
        Assert.True(poor.Count == 0, "hard to read: " + string.Join("; ", poor));
    }

    /// <summary>
    /// The battle tutorial's callouts are read over a running fight, small and briefly: their text
    /// keeps 4.5 : 1 against the callout's picture, the contrast small text needs.
    /// </summary>
    [Fact]
    public void The_battle_tutorials_callouts_read_at_four_and_a_half_to_one()
    {
        using var host = ArtCensus.Built(GameScenes.Game);
        var callouts = host.World.Scenes.FindObjectOfType<Game.Lobby.Tutorial.GameSceneTutorialObject>(includeInactive: true)!;
        var labels = callouts.SceneObject.GetComponentsInChildren<Label>(includeInactive: true);
        Assert.NotEmpty(labels);
        foreach (var label in labels)
        {
            var picture = Under(label);
            Assert.True(picture is not null && Index.TryGet(picture.SpriteName!, out _), $"{ArtCensus.PathOf(label.Transform)} lies on no built picture");
            Index.TryGet(picture!.SpriteName!, out var art);
            double ratio = Contrast(label.Color, art.Mean * picture.Color);
            Assert.True(ratio >= 4.5, $"{ArtCensus.PathOf(label.Transform)} #{label.Color.ToHex()[..6]} on {picture.SpriteName}: {ratio:0.0}");
        }
    }

    [Fact]
    public void Building_the_art_again_gives_the_same_bytes()
    {
        using var folder = new TempFolder();
        string root = Path.GetDirectoryName(ArtCensus.MapPath)!;
        string fonts = Path.Combine(AppContext.BaseDirectory, "Fonts");
        ArtBuilder.Program.Build(ArtCensus.MapPath, Path.Combine(root, "icons"), fonts, folder.Path);
        string built = Path.Combine(ArtSample.ResourceFolder, ArtIndex.Folder);
        var files = Directory.GetFiles(built).Select(Path.GetFileName).OrderBy(f => f, StringComparer.Ordinal).ToList();
        Assert.Equal(files, Directory.GetFiles(folder.Path).Select(Path.GetFileName).OrderBy(f => f, StringComparer.Ordinal));
        foreach (var file in files)
        {
            Assert.True(File.ReadAllBytes(Path.Combine(built, file!)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(folder.Path, file!))), file + " differs");
        }
    }

    private static SpriteWidget? Under(Label label)
    {
        var centre = label.ScreenRect.Center;
        for (var t = label.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<SpriteWidget>() is { } own && Covers(own, centre))
            {
                return own;
            }

            foreach (var child in t.Children)
            {
                if (child.SceneObject.GetComponent<SpriteWidget>() is { } sibling && sibling.Depth < label.Depth && Covers(sibling, centre) && !IsAncestor(child, label.Transform))
                {
                    return sibling;
                }
            }
        }

        return null;
    }

    private static bool IsAncestor(Engine.Scene.Transform a, Engine.Scene.Transform of)
    {
        for (var t = of.Parent; t is not null; t = t.Parent)
        {
            if (t == a)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Covers(SpriteWidget w, Vector2 at) => !string.IsNullOrEmpty(w.SpriteName) && w.ScreenRect.Contains(at);

    private static double Contrast(Color a, Color b) => Wcag.Contrast(a, b);
}
