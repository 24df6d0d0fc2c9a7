using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Startup;

public sealed partial class LoadingScene
{
    public const int BackgroundCount = 3;

    /// <summary>Builds "LoadingScene": one of the backgrounds, the hint, and the load of the remembered target.</summary>
    internal static LoadingScene Build(World world, UIRoot root)
    {
        var top = new SceneObject(world, "Loading", root.Transform).Transform;
        var sceneObj = new SceneObject(world, nameof(LoadingScene));
        sceneObj.SetActive(false); // its start loads the target; set up first
        var scene = sceneObj.AddComponent<LoadingScene>();
        scene.obj_Rnd = new SceneObject[BackgroundCount];
        for (int i = 0; i < BackgroundCount; i++)
        {
            scene.obj_Rnd[i] = UiKit.Backdrop(top, "obj_Rnd_" + i, "loading_bg_" + (i + 1), 0, -8f).SceneObject;
        }

        var loadingObj = new SceneObject(world, "cLoading", top);
        loadingObj.SetActive(false); // its hint is drawn on activation, once the label is set
        scene.loading = loadingObj.AddComponent<Loading>();
        // The picture and hint stand while the target loads and long enough to be read; the hint is the
        // one the leaving scene's screen drew, so the line does not change under the reader.
        scene.loading.minShowSeconds = Loading.ReadSeconds;
        scene.loading.randomDesc = false;
        scene.loading.txt_desc = Loading.Hint(loadingObj.Transform, 2);
        loadingObj.SetActive(true);
        sceneObj.SetActive(true);
        return scene;
    }
}
