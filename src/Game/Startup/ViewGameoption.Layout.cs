/*
 * Lays out the options page in code: two volume rows, then frame rate, damage labels, screen
 * shake, notices and language, from y 220 down to y -200. The widgets a refresh has to touch are
 * stored in the view's fields, and clicks and slider moves are bound to the view's handlers by
 * method name. Marks and most captions get no state here. They are filled in when the page is
 * enabled, from the stored settings and the current language.
 */
using Engine.Rendering;
using Engine.Scene;
using Engine.UI;
using Game.UI;

namespace Game.Startup;

public sealed partial class ViewGameoption
{
    /// <summary>The game options page: one row an option, each a button or slider with its marks and caption.</summary>
    internal static ViewGameoption Build(Transform parent, PopOption owner)
    {
        var obj = UiKit.Object(parent, nameof(ViewGameoption));
        // Kept off until shown, since OnEnable sets the sliders and runs their handlers, which
        // need the fields filled below.
        obj.SetActive(false);
        var view = obj.AddComponent<ViewGameoption>();
        view.owner = owner;
        var t = obj.Transform;

        // The slider is captioned by what it sets; "Mute" is the mute mark's word, shown with it beside the speaker.
        Slider Volume(string name, float y, string icon, string method, out SpriteWidget sprite, out SceneObject mute, out Label muteWord, out Label caption)
        {
            // The speaker icon doubles as the mute button: a click on it runs the given method,
            // which flips the volume between 0 and 1.
            sprite = UiKit.Sprite(t, "spr_" + name, icon, -360f, y, 56f, 56f, 4, SpriteDrawMode.Simple);
            UiKit.OnClick(sprite, view, method);
            // A child of the speaker, and the mute word is a child of this mark, so one SetActive
            // on the mark shows or hides both.
            mute = UiKit.Sprite(sprite.Transform, "obj_Mute", "mark_mute", 20f, -20f, 24f, 24f, 5, SpriteDrawMode.Simple).SceneObject;
            muteWord = UiKit.Label(mute.Transform, "lb_" + name + "_mute", -100f, 20f, 90f, 24f, 18f, 5); // left of the speaker
            caption = UiKit.Label(t, "lb_" + name, -235f, y, 170f, 40f, 20f, 4);
            var track = UiKit.Sprite(t, name + "Slider", "slider_bg", 60f, y, 360f, 16f, 4);
            var fill = UiKit.Sprite(track.Transform, "Fill", "slider_fg", 0f, 0f, 360f, 16f, 5);
            fill.Type = SpriteDrawMode.Filled;
            var thumb = UiKit.Sprite(track.Transform, "Thumb", "slider_thumb", 0f, 0f, 32f, 32f, 6);
            // The slider component sits on the track's own object and moves the fill and thumb,
            // which are the track's children.
            var slider = track.SceneObject.AddComponent<Slider>();
            (slider.Background, slider.Foreground, slider.Thumb) = (track, fill, thumb.Transform);
            return slider;
        }

        view.BGMSlider = Volume("BGM", 220f, "icon_sound_on", nameof(OnClickBGM_OnOff), out view.spr_BGM, out view.obj_Mute_BGM, out view.lb_language_bgm_mute, out view.lb_bgm_caption);
        // Runs on slider moves that notify. OnEnable sets the value with notify off and calls the
        // handler itself.
        view.BGMSlider.ValueChanged.Set(view, nameof(OnSliderBGMChange));
        // The icon name has to agree with the one OnSliderSFXChange sets for a volume above zero,
        // because that handler replaces the sprite.
        view.SFXSlider = Volume("SFX", 150f, "icon_bgm_on", nameof(OnClickSFX_OnOff), out view.spr_SFX, out view.obj_Mute_SFX, out view.lb_language_sfx_mute, out view.lb_sfx_caption);
        view.SFXSlider.ValueChanged.Set(view, nameof(OnSliderSFXChange));

        var frameButton = UiKit.Button(t, "btn_frame", "btn_gameoption", -300f, 80f, 160f, 56f, 4, view, nameof(OnClickFrame));
        view.lb_frame = UiKit.Label(frameButton.Transform, "lb_frame", 0f, 0f, 140f, 40f, 24f, 5);
        // Not kept in a field, so a language change leaves this text alone.
        UiKit.Label(t, "lb_frame_caption", -100f, 80f, 160f, 40f, 20f, 4).Text = "FPS";

        view.lb_DamageLabel = UiKit.Label(t, "lb_DamageLabel", -300f, 10f, 180f, 40f, 22f, 4);
        // One button lies under all three choices: centred on 100 and 480 wide, it spans -140 to
        // 340. A click anywhere on it moves to the next option, not to the choice under the
        // pointer.
        UiKit.Button(t, "btn_dmg", "btn_gameoption", 100f, 10f, 480f, 56f, 4, view, nameof(OnClickDamageLabelOption));
        SceneObject Choice(string name, float x, out Label label)
        {
            label = UiKit.Label(t, "lb_dmg_" + name, x + 20f, 10f, 130f, 40f, 18f, 6);
            return UiKit.Sprite(t, "obj_dmg_" + name, "mark_check", x - 60f, 10f, 26f, 26f, 6, SpriteDrawMode.Simple).SceneObject;
        }

        view.obj_dmgSeeAll = Choice("all", -50f, out view.lb_dmg_lb_option_all);
        view.obj_dmgOnlyHero = Choice("onlyhero", 110f, out view.lb_dmg_lb_option_onlyhero);
        view.obj_dmgDontSee = Choice("dontsee", 270f, out view.lb_dmg_lb_option_dontsee);

        var quake = UiKit.Button(t, "btn_quake", "btn_gameoption", -300f, -60f, 160f, 56f, 4, view, nameof(OnClickSetShotQuake));
        // Both marks share one spot; RefreshQuakeUI shows one and hides the other.
        view.obj_Quake_On = UiKit.Sprite(quake.Transform, "obj_Quake_On", "mark_on", 0f, 0f, 60f, 30f, 5, SpriteDrawMode.Simple).SceneObject;
        view.obj_Quake_Off = UiKit.Sprite(quake.Transform, "obj_Quake_Off", "mark_off", 0f, 0f, 60f, 30f, 5, SpriteDrawMode.Simple).SceneObject;
        view.lb_QuakeDesc = UiKit.Label(t, "lb_QuakeDesc", 60f, -60f, 400f, 40f, 20f, 4);

        var noti = UiKit.Button(t, "btn_noti", "btn_gameoption", -300f, -130f, 160f, 56f, 4, view, nameof(OnclickNotiOption));
        // A single mark here, hidden when the option is off, unlike the pair used for screen
        // shake.
        view.spr_Noti = UiKit.Sprite(noti.Transform, "spr_Noti", "mark_on", 0f, 0f, 60f, 30f, 5, SpriteDrawMode.Simple);
        view.lb_NotiDesc = UiKit.Label(t, "lb_NotiDesc", 60f, -130f, 400f, 40f, 20f, 4);

        var language = UiKit.Button(t, "obj_LanguageBtn", "btn_gameoption", -300f, -200f, 160f, 56f, 4, view, nameof(OnClickLanguageChange));
        view.obj_LanguageBtn = language.SceneObject;
        view.lb_Language = UiKit.Label(language.Transform, "lb_Language", 0f, 0f, 140f, 40f, 22f, 5);
        return view;
    }
}
