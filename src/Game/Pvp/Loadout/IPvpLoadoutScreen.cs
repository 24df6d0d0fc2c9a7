namespace Game.Pvp.Loadout;

/// <summary>A PVP loadout screen to which the main screen gives its open and close actions (its own widgets faded out and in).</summary>
public interface IPvpLoadoutScreen
{
    void SetActionOpenCloseUI(Action? onOpen, Action? onClose);
}
