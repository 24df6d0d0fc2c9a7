using Engine.Audio;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.Scene;
using Game.Platform;
using Game.Startup;

namespace Game.Data;

// Operations that open something outside the current screen: the community page, the intro film,
// and the login id of a developer run.
public sealed partial class GameData
{
    /// <summary>The built-in text resource with a developer's login id.</summary>
    public const string EditorLoginIdResource = "EditorLoginID";

    /// <summary>The setting with the login id used when the resource is absent or empty.</summary>
    public const string EditorLoginIdSetting = "editor.loginId";

    /// <summary>The stored flag of the intro's first end.</summary>
    public const string IntroCheckKey = "intro_check_";

    /// <summary>The built-in UI resource of the intro film.</summary>
    public const string IntroCinemaResource = "Prefabs/UI/Intro/IntroCinema";

    /// <summary>The text key of what a test build says where a live service (a payment, the community page, the game service's screens) would open.</summary>
    public const string TestBuildTextKey = "TXT_TEST_BUILD";

    /// <summary>What a test build says, in the player's language.</summary>
    public static string TestBuildText => LanguageManager.Instance.GetLanguage(TestBuildTextKey);

    /// <summary>The developer tools' beta-testing switch; off in a player's build.</summary>
    public bool isBetaTesting
    {
        get => Tools.PTestManager.Instance.bBetaTesting;
        set => Tools.PTestManager.Instance.bBetaTesting = value;
    }

    /// <summary>The trimmed text of the built-in "EditorLoginID", or the build's setting when that is absent or empty. The client never calls it.</summary>
    public string GetEditorLoginID()
    {
        string? text = Assets.Load<TextAsset>(EditorLoginIdResource)?.Text?.Trim();
        return string.IsNullOrEmpty(text) ? ClientSettings.LoadDefault().GetString(EditorLoginIdSetting) : text;
    }

    /// <summary>
    /// Opens the game's community page in the browser; in a beta-testing build it says on the ticker
    /// that the page is not available instead. There is no editor here, so the first-time flag
    /// changes nothing.
    /// </summary>
    public void ShowCafeHome(bool isShowingAtFirst)
    {
        _ = isShowingAtFirst;
        if (isBetaTesting)
        {
            GetLineMsg()?.SetMsg(TestBuildText, 1f, 0f);
            return;
        }

        SafeUrl.OpenWeb(GX.pd.COMMUNITY_URL);
    }

    /// <summary>
    /// Creates the intro film under <paramref name="parent"/> and hands it the completion action.
    /// Without the film resource there is nothing to watch, so its end comes at once, as the film
    /// would end: the completion runs, the music the scene's source holds plays, and the intro counts
    /// as seen.
    /// </summary>
    public SceneObject? ShowIntro(Transform parent, Action? onCompleteIntro)
    {
        var world = parent.SceneObject.World;
        var film = ResourceStore.Of(world).Exists(IntroCinemaResource) ? Assets.Instantiate(IntroCinemaResource, parent) : null;
        if (film?.GetComponent<IIntroCinema>() is { } cinema)
        {
            cinema.SetCompleteAction(onCompleteIntro);
            return film;
        }

        // Expected until the film is made: not a fault worth a warning at every first start.
        Log.Once(LogLevel.Debug, "intro:missing", $"The intro film \"{IntroCinemaResource}\" is not available; the intro is skipped.");
        onCompleteIntro?.Invoke();
        if (world.Scenes.FindObjectOfType<AudioSource>() is { Clip: not null } music && GX.pd.bgmVolume > 0f)
        {
            music.Volume = GX.pd.bgmVolume;
            music.Play();
        }

        world.Settings?.SetInt(IntroCheckKey, 1);
        return film;
    }
}
