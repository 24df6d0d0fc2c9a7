/*
 * Runs the start-up from the logo scene in a headless world and keeps the order of the manager
 * calls it makes. The constructor puts the recording managers and the permission service into
 * static properties, then registers the scenes; Start loads the logo scene. Dispose must run,
 * because those statics outlive the harness.
 */
using Engine.Hosting;
using Game.Startup;
using Game.Platform;

namespace Game.Tests.Startup;

/// <summary>A headless world with the game's scenes registered, recording the start-up calls.</summary>
public sealed class StartupHarness : IDisposable
{
    public StartupHarness(bool ask = false)
    {
        // Property initialisers run before this body, so Host and Managers already exist here.
        Permissions = new DesktopPermissionService(ask);
        DesktopPermissionService.Current = Permissions;
        LogoScene.Managers = Managers;
        GameScenes.Register(Host.World);
    }

    public HeadlessHost Host { get; } = new();

    public RecordingManagers Managers { get; } = new();

    public DesktopPermissionService Permissions { get; }

    public string ActiveScene => Host.World.Scenes.ActiveScene.Name;

    public void Start()
    {
        Host.World.Scenes.LoadScene(GameScenes.Logo);
        Host.Step();
        Host.Step();
    }

    public void Dispose()
    {
        // Fresh defaults replace the harness's own objects, otherwise a later test would still
        // write into this Calls list.
        LogoScene.Managers = new LogoManagers();
        DesktopPermissionService.Current = new DesktopPermissionService();
        Host.Dispose();
    }

    public sealed class RecordingManagers : LogoManagers
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// The override hands over the base method as a delegate, and the compiler fills in the
        /// member name, so this entry reads "SetLocalLanguage".
        /// </summary>
        public override void SetLocalLanguage() => Record(base.SetLocalLanguage);
        public override void LoadLanguageTable() => Record(base.LoadLanguageTable);
        public override void InitTextureManager() => Record(base.InitTextureManager);
        public override void LoadTextureTable() => Record(base.LoadTextureTable);
        public override void LoadLocalTextures() => Record(base.LoadLocalTextures);
        public override void SetFrameRate() => Record(base.SetFrameRate);
        public override void SetSystemSettingInfo() => Record(base.SetSystemSettingInfo);
        public override void InitMgrTime() => Record(base.InitMgrTime);
        public override void InitLanguageManager() => Record(base.InitLanguageManager);
        public override void InitLogger() => Record(base.InitLogger);
        public override void InitPopConnecting() => Record(base.InitPopConnecting);
        public override void InitServiceManagers() => Record(base.InitServiceManagers);
        public override void LoadHeroBaseTexture() => Record(base.LoadHeroBaseTexture);
        public override void LoadStopShowingNoticeTimes() => Record(base.LoadStopShowingNoticeTimes);
        public override void ClearNextScene() => Record(base.ClearNextScene);
        public override void InitObjectPool() => Record(base.InitObjectPool);
        public override void InitButtonEffectsAndTutorial() => Record(base.InitButtonEffectsAndTutorial);
        /// <summary>
        /// Recorded without calling the base, as is Quit, so a test only notes the request. The
        /// entry is "attribution " followed by the event name.
        /// </summary>
        public override void SendAttributionEvent(string name) => Calls.Add("attribution " + name);
        public override void Quit() => Calls.Add("quit");

        private void Record(Action call, [System.Runtime.CompilerServices.CallerMemberName] string name = "")
        {
            // The name goes in before the call runs, so a call that throws is still listed, and
            // nested calls follow their caller.
            Calls.Add(name);
            call();
        }
    }
}
