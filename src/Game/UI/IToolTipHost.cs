namespace Game.UI;

/// <summary>The screen that holds the shared tooltip panel (the lobby's popup registry).</summary>
public interface IToolTipHost
{
    GenericToolTip? cToolTip { get; }
}
