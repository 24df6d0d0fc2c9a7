using Engine.Rendering;
using Game.Items;

namespace Desktop.Tests.Window;

/// <summary>The lobby's notice (what a level opened, a title earned) as the twin showed it: its OK, its heading and the lines a page writes.</summary>
internal sealed record NoticeSpots(Spot Ok, Spot Heading, Rect Page)
{
    public static NoticeSpots Of(PopUnlock notice)
    {
        static Spot Sprite(PopUnlock notice, string path) => Spot.Of(notice.Transform.Find(path)!.SceneObject.GetComponent<Engine.UI.SpriteWidget>()!);
        var (name, told) = (notice.lb_name!.ScreenRect, notice.lb_description!.ScreenRect);
        return new(Sprite(notice, "Frame/btn_ok"), Sprite(notice, "Frame/TitleBar"), new Rect(name.X, name.Y, name.Width, told.Y + told.Height - name.Y));
    }

    public bool Shows(Capture frame) => Ok.Shows(frame);

    /// <summary>
    /// Takes the page shown in <paramref name="shown"/>. A click given again once the notice closed would
    /// land on what its OK stands over (in Box storage a locked row, whose price question then stands over
    /// the storage): the click is taken once the heading goes, or the next page is written, both read away
    /// from the pointer, under which the OK shades; it is given again only after the long wait of a click
    /// taken late.
    /// </summary>
    public void Take(ProgramWindow window, Capture shown)
    {
        bool Taken(Capture f) => !Heading.Shows(f) || !Same(f, shown, Page);
        window.ClickUntil(Ok.At, "the notice taken", Taken, f => Heading.Describe(f) + " or its page unchanged", landed: Taken);
    }

    // Whether nearly all of the area looks as it did in the frame before.
    private static bool Same(Capture now, Capture before, Rect area) => now.CountChanged(before, area, 24) * 50 <= area.Width * area.Height;
}
