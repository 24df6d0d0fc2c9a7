using Engine.Hosting;
using Engine.Scene;
using Engine.UI;
using Game.UI;
using Game.Visuals;

namespace Game.Startup;

public sealed partial class LoadingScene
{
    public const int BackgroundCount = 3;

    /// <summary>The pictures the last background shows in turn, each sliding up as the next fades in over it.</summary>
    public static readonly IReadOnlyList<string> SlideTextures = ["Textures/Loading/slide_1", "Textures/Loading/slide_2", "Textures/Loading/slide_3"];

    public const float SlideSeconds = 1.2f, SlideRise = 12f;

    /// <summary>Builds "LoadingScene": one of the backgrounds, the hint, and the load of the remembered target.</summary>
    internal static LoadingScene Build(World world, UIRoot root)
    {
        var top = new SceneObject(world, "Loading", root.Transform).Transform;
        var sceneObj = new SceneObject(world, nameof(LoadingScene));
        sceneObj.SetActive(false); // its start loads the target; set up first
        var scene = sceneObj.AddComponent<LoadingScene>();
        scene.obj_Rnd = new SceneObject[BackgroundCount];
        for (int i = 0; i < BackgroundCount - 1; i++)
        {
            scene.obj_Rnd[i] = UiKit.Backdrop(top, "obj_Rnd_" + i, "loading_bg_" + (i + 1), 0, -8f).SceneObject;
        }

        scene.obj_Rnd[BackgroundCount - 1] = Slideshow(top, "obj_Rnd_" + (BackgroundCount - 1));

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

    // Two layers over the whole screen, a little taller than it so the rising one shows no edge.
    private static SceneObject Slideshow(Transform parent, string name)
    {
        var obj = UiKit.Object(parent, name);
        var show = obj.AddComponent<MovingBackground>();
        for (int i = 0; i < show.textures.Length; i++)
        {
            var layer = UiKit.Object(obj.Transform, "tex_" + i).AddComponent<TextureWidget>();
            layer.SetDimensions(UIRoot.DesignWidth + 16f, UIRoot.DesignHeight + 16f + (2f * SlideRise));
            layer.Depth = i;
            show.textures[i] = layer;
        }

        (show.res_tex, show.fTime_anim, show.fMoveY) = ([.. SlideTextures], SlideSeconds, SlideRise);
        return obj;
    }
}
