using System.Globalization;
using Engine.Audio;
using Engine.Scene;
using Game.Data;
using Game.Lobby.Stages;
using Game.Lobby;
using Game.UI;

namespace TestKit;

/// <summary>
/// A lobby that writes down what its screens ask of it (a ground slide waits until the test finishes
/// it), counts the refreshes screens ask for on closing, and holds the ticker and the music source.
/// </summary>
public sealed class RecordingLobby : Component, IAdventureLobby, IMainScene, ISceneUI, IPopLobby
{
    public List<string> Calls { get; } = new();

    /// <summary>The lobby's music, for screens that follow or change it.</summary>
    public AudioSource? music;

    public AudioSource? audioSource => music;

    public int Refreshes { get; private set; }

    public void RefreshLobby() => Refreshes++;

    public Action? PendingMove { get; private set; }

    public LineMsg? cLineMsg { get; set; }

    public SceneUIKind SceneKind => SceneUIKind.Lobby;

    public PushMsg? cPushMsg => null;

    public IEnumerable<string> Moves => Calls.Where(c => c.StartsWith("MoveGround", StringComparison.Ordinal));

    /// <summary>Ends the last ground slide.</summary>
    public void FinishMove()
    {
        var done = PendingMove;
        PendingMove = null;
        done?.Invoke();
    }

    public void CloseAllInterface() => Calls.Add(nameof(CloseAllInterface));

    public void OpenAllInterface() => Calls.Add(nameof(OpenAllInterface));

    public void HeroDOScale(float scale, float duration, bool resetFlip) => Calls.Add(Line(nameof(HeroDOScale), scale, duration, resetFlip));

    public void HeroPlayMove(int facing) => Calls.Add(Line(nameof(HeroPlayMove), facing));

    public void HeroPlayIdle() => Calls.Add(nameof(HeroPlayIdle));

    public void SetCamBgViewZone(float duration) => Calls.Add(Line(nameof(SetCamBgViewZone), duration));

    public void SetCamBgViewMain(float duration) => Calls.Add(Line(nameof(SetCamBgViewMain), duration));

    public void MoveGround(float x, float z, Action? onComplete, float duration)
    {
        Calls.Add(Line(nameof(MoveGround), x, z, duration));
        PendingMove = onComplete;
    }

    public void SetGuideType(string type) => Calls.Add(Line(nameof(SetGuideType), type));

    public bool IsLeavingForBattle { get; private set; }

    public void LoadGameScene()
    {
        Calls.Add(nameof(LoadGameScene));
        IsLeavingForBattle = true;
    }

    public void LoadPvpScene() => Calls.Add(nameof(LoadPvpScene));

    private static string Line(string name, params object[] args) =>
        name + " " + string.Join(" ", args.Select(a => Convert.ToString(a, CultureInfo.InvariantCulture)));
}
