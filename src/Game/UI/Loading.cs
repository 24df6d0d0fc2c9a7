using System.Collections;
using Engine.Randomness;
using Engine.Scene;
using Engine.UI;
using Game.Data;
using Game.Startup;
using Game.UI;

namespace Game.UI;

/// <summary>
/// A loading screen: shows a hint, loads a scene in the background and lets it activate only once
/// it is nearly ready, so the screen stays up until the new scene can replace it at once.
/// </summary>
public sealed partial class Loading : Component
{
    public const string LoadingSceneName = GameScenes.Loading;

    /// <summary>The lobby's scene, where a fight's screen goes back to without knowing how scenes are registered.</summary>
    public const string LobbySceneName = GameScenes.Main;

    /// <summary>The scene to reach after "LoadingScene"; survives the scene change it steers.</summary>
    public static string jumpSceneName
    {
        get => S.jumpSceneName;
        set => S.jumpSceneName = value;
    }

    /// <summary>Index of the hint shown, kept so a screen that draws none shows the previous one.</summary>
    public static int sceneDescIndex
    {
        get => S.sceneDescIndex;
        set => S.sceneDescIndex = value;
    }

    /// <summary>Draws the hints and the loading scene's background; seeded, reseeded by tests.</summary>
    public static SeededRandom Random => S.random;

    private static State S => GameContext.Current.Get<State>();

    /// <summary>How long the loading scene's picture and hint stand at least, in real seconds: long enough to read the hint.</summary>
    public const float ReadSeconds = 1.5f;

    public bool randomDesc = true;

    /// <summary>The target waits until the screen has stood this long (real time); 0 lets it in as soon as it is ready.</summary>
    public float minShowSeconds;

    public Label? txt_desc;
    public GameData gd = GX.gd;
    public SceneLoadOperation? oper;

    public void LoadLevelWithEmptyScene(string jumpSceneName, int idx)
    {
        Loading.jumpSceneName = jumpSceneName;
        LoadLevel(LoadingSceneName, idx);
    }

    /// <summary>Starts the background load of <paramref name="name"/> and shows this screen; <paramref name="idx"/> is unused.</summary>
    public void LoadLevel(string name, int idx)
    {
        _ = idx;
        oper = SceneObject.World.Scenes.LoadSceneAsync(name);
        SceneObject.SetActive(true);
    }

    private float _shownSeconds;

    protected override void OnEnable()
    {
        _shownSeconds = 0f;
        var hints = gd.LoadingTextDBList;
        if (hints.Count == 0)
        {
            // No hint table: an empty line rather than a key that names nothing.
            if (txt_desc is not null)
            {
                txt_desc.Text = string.Empty;
            }

            return;
        }

        if (randomDesc)
        {
            sceneDescIndex = Random.Range(0, hints.Count);
        }

        sceneDescIndex = Math.Clamp(sceneDescIndex, 0, hints.Count - 1);
        if (txt_desc is not null)
        {
            txt_desc.Text = UIText.Get(hints[sceneDescIndex]);
        }
    }

    protected override void Start() => StartRoutine(LoadRoutine());

    private IEnumerator LoadRoutine()
    {
        yield return null;
        while (oper is null)
        {
            yield return null; // "LoadingScene" starts its load from its own start
        }

        oper.AllowSceneActivation = false;
        while (!oper.IsDone)
        {
            _shownSeconds += SceneObject.World.Clock.UnscaledDeltaTime;
            if (oper.Progress >= 0.9f && _shownSeconds >= minShowSeconds)
            {
                oper.AllowSceneActivation = true;
            }

            yield return null;
        }
    }

    private sealed class State
    {
        public string jumpSceneName = GameScenes.Main;
        public int sceneDescIndex;
        public readonly SeededRandom random = new(0x10AD);
    }
}
