namespace Game.Data;

/// <summary>The title's scene component: while the title is shown it refers to the lobby component that follows it.</summary>
public interface ITitleScene
{
    /// <summary>The lobby component the title hands over to.</summary>
    IMainScene? main_ { get; }
}
