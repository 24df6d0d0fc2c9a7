using System.Collections;
using System.Globalization;
using Engine.Scene;
using Engine.Scheduling;
using Engine.UI;

namespace Game.Tools.Sandbox;

/// <summary>Frames drawn per second of game time, on a label, with the engine's target rate set.</summary>
public sealed partial class FPS_Label : Component
{
    public const string Prefix = "FPS:";

    public int targetFrameRate = 60;
    public Label? label;
    public SceneObject?[] objectParent = [];
    public int frameCount;

    protected override void Awake() => SceneObject.World.TargetFrameRate = targetFrameRate;

    protected override void Start() => StartRoutine(FrameCountChecker());

    protected override void Update() => frameCount++;

    /// <summary>The counter's own root when it stands over every scene (<c>--fps</c>); null on a page.</summary>
    public UIRoot? overlay;

    // The scenes' roots are made after the overlay's: it goes back in front of them every frame.
    protected override void LateUpdate() => overlay?.BringToFront();

    /// <summary>Every game-time second: the frames since the last display, then counting again.</summary>
    public IEnumerator FrameCountChecker()
    {
        while (true)
        {
            yield return new WaitForSeconds(1f);
            if (label is not null)
            {
                label.Text = Prefix + frameCount.ToString(CultureInfo.InvariantCulture);
            }

            frameCount = 0;
        }
    }

    /// <summary>How many direct children the watched nodes have together.</summary>
    public int CalcObjectCount()
    {
        int count = 0;
        foreach (var parent in objectParent)
        {
            count += parent?.Transform.ChildCount ?? 0;
        }

        return count;
    }
}
