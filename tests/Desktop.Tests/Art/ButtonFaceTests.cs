/*
 * Builds each of four scenes through ArtCensus and checks that no label's printed text crosses the
 * icon drawn into its button's face. The art map tells which faces carry an icon and with which
 * skin; IconPlace turns the skin into a screen rectangle, Ink does the same for the text, and
 * Overlap compares the two. A second test holds UiKit.IconFaces to the same art map.
 */
using Engine.UI;
using Game.Startup;

namespace Desktop.Tests.Art;

/// <summary>A button shows its icon, its caption, or an icon beside a caption: never a caption written over the icon its face carries.</summary>
public sealed class ButtonFaceTests
{
    [Theory]
    [InlineData(GameScenes.Logo)]
    [InlineData(GameScenes.Main)]
    [InlineData(GameScenes.Loading)]
    [InlineData(GameScenes.Game)]
    public void No_button_writes_a_caption_over_the_icon_of_its_face(string scene)
    {
        // Only entries with both a skin and an icon are kept, keyed by exact, case-sensitive name;
        // a repeated name would make ToDictionary throw.
        var iconFaces = ArtBuilder.ArtMap.Load(ArtCensus.MapPath).Entries.Where(e => e.Skin is not null && e.Icon is not null).ToDictionary(e => e.Name, e => e.Skin!, StringComparer.Ordinal);
        using var host = ArtCensus.Built(scene);
        float scale = host.World.Scenes.FindObjectOfType<UIRoot>()!.Scale;
        var doubled = new List<string>();
        int faces = 0;
        foreach (var button in host.World.Scenes.FindObjectsOfType<Button>(includeInactive: true))
        {
            // Skips buttons with no sprite widget, no sprite name, or a face absent from the icon
            // entries.
            if (button.SceneObject.GetComponent<SpriteWidget>() is not { SpriteName: { } face } picture || !iconFaces.TryGetValue(face, out var skin))
            {
                continue;
            }

            faces++;
            // For a skin without its own case, a face at X 100 and scale 2 gives an icon from 122
            // to 178.
            var icon = IconPlace(picture.ScreenRect, skin, scale);
            foreach (var label in button.SceneObject.GetComponentsInChildren<Label>(includeInactive: true))
            {
                if (label.Text.Length > 0 && Overlap(Ink(label, scale), icon))
                {
                    doubled.Add($"{ArtCensus.PathOf(label.Transform)} \"{label.Text}\" over {face}");
                }
            }
        }

        // Logo and Loading may have no icon face; in the other scenes, zero would let the test
        // pass without checking anything.
        Assert.True(faces > 0 || scene is GameScenes.Logo or GameScenes.Loading, "no icon face seen");
        Assert.True(doubled.Count == 0, "caption over an icon: " + string.Join("; ", doubled));
    }

    /// <summary>Where the art step draws a face's icon: filling a round button's disc, at the left end of a sliced button (its left border, one to one).</summary>
    private static Engine.Rendering.Rect IconPlace(Engine.Rendering.Rect face, string skin, float scale) => skin switch
    {
        "button_round" => new(face.X + (face.Width * 21f / 72f), face.Y + (face.Height * 19f / 72f), face.Width * 30f / 72f, face.Height * 26f / 72f),
        "button_danger_icon" => new(face.X + (face.Width * 0.25f), face.Y + (face.Height * 0.22f), face.Width * 0.5f, face.Height * 0.5f),
        _ => new(face.X + (11f * scale), face.Y + (face.Height / 2f) - (14f * scale), 28f * scale, 28f * scale),
    };

    /// <summary>The printed text's own rectangle inside its label, by its alignment.</summary>
    private static Engine.Rendering.Rect Ink(Label label, float scale)
    {
        var box = label.ScreenRect;
        var size = label.PrintedSize * scale;
        // With a box from 0 to 100 and text 40 wide, the text starts at 0, 60 or 30 for left,
        // right or other alignment.
        float x = label.Alignment switch
        {
            HorizontalAlignment.Left => box.X,
            HorizontalAlignment.Right => box.Right - size.X,
            _ => box.Center.X - (size.X / 2f),
        };
        return new(x, box.Center.Y - (size.Y / 2f), size.X, size.Y);
    }

    /// <summary>
    /// Strict comparisons: rectangles that merely share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Engine.Rendering.Rect a, Engine.Rendering.Rect b) =>
        a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Fact]
    public void The_faces_the_building_code_keeps_for_icons_carry_an_icon_in_the_art()
    {
        var map = ArtBuilder.ArtMap.Load(ArtCensus.MapPath).Entries.ToDictionary(e => e.Name, StringComparer.Ordinal);
        foreach (string face in Game.UI.UiKit.IconFaces)
        {
            Assert.True(map.TryGetValue(face, out var e) && e.Skin is not null && e.Icon is not null, face + " has no icon in the art map");
        }
    }
}
