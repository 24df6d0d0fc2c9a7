using System.Numerics;
using Engine.Scene;
using Engine.UI;
using Game.Lobby;

namespace Desktop.Tests.Window;

/// <summary>
/// The fight's result screen once it has arrived, as a frame shows it: a button of its column slid in
/// and its plate (a clear's or a defeat's) faded up to its own colours. The plate fades up only after
/// the last button is in, with the rewards' caption already shown on it, so a frame of the button alone
/// can be one where that caption still stands on the fight behind the half-drawn plate.
/// </summary>
internal sealed record ResultScreen(Spot Button, Spot[] Clear, Spot[] Defeat)
{
    /// <summary>The result of the battle scene laid out headless, <paramref name="button"/> looked at where <paramref name="at"/> lies on it.</summary>
    public static ResultScreen Of(PopZoneResult result, SpriteWidget button, Vector2 at)
    {
        // A corner of the plate's body, clear of the rewards, their caption and the button column, and
        // its rim: the defeat's dark body alone could pass for a dark fight behind it.
        static Spot[] Plate(Transform? bg)
        {
            var plate = bg!.SceneObject.GetComponent<SpriteWidget>()!;
            var r = plate.ScreenRect;
            return [Spot.Of(plate, new Vector2(r.X + 40f, r.Y + 40f)), Spot.Of(plate, new Vector2(r.X + 12f, r.Center.Y))];
        }

        return new(Spot.Of(button, at), Plate(result.trf_bg_clear), Plate(result.trf_bg_defeat));
    }

    public bool Shows(Capture? frame) => Button.Shows(frame) && (Clear.All(s => s.Shows(frame)) || Defeat.All(s => s.Shows(frame)));

    public string Describe(Capture? frame) => $"{Button.Describe(frame)}; the plate {string.Join(", ", Clear.Select(s => s.Describe(frame)))} or {string.Join(", ", Defeat.Select(s => s.Describe(frame)))}";
}
