using Engine.Scene;
using Game.UI;

namespace Game.Startup;

/// <summary>The light scene between two heavy ones: loads the remembered target behind a random background.</summary>
public sealed partial class LoadingScene : Component
{
    public Loading? loading;
    public SceneObject[] obj_Rnd = [];

    // Chosen on creation, so the first frame already shows one background only.
    protected override void Awake()
    {
        if (obj_Rnd.Length == 0)
        {
            return;
        }

        int shown = Loading.Random.Range(0, obj_Rnd.Length);
        for (int i = 0; i < obj_Rnd.Length; i++)
        {
            obj_Rnd[i].SetActive(i == shown);
        }
    }

    protected override void Start() => loading?.LoadLevel(Loading.jumpSceneName, 0);
}
