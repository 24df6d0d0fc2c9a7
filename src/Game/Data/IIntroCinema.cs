namespace Game.Data;

/// <summary>The intro film's component: told what to do once the film has played.</summary>
public interface IIntroCinema
{
    void SetCompleteAction(Action? onComplete);
}
