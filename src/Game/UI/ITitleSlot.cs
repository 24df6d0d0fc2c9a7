using Game.Data.Tables;

namespace Game.UI;

/// <summary>A title cell on a title template: the title it shows, refreshed or set up afresh.</summary>
public interface ITitleSlot
{
    /// <summary>The title row shown, or none.</summary>
    TitleDB? TitleRow { get; }

    void RefreshUI();

    /// <summary>Shows a title's name only: no click action, no state queries.</summary>
    void Init(TitleDB? title);
}
