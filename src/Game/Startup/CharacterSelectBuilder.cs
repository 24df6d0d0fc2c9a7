/*
 * Assembles the screens around the character choice in code and connects them through public
 * fields. Build makes the choice first, then the popups that lie above it, and last the lobby; the
 * title receives the ticker, the choice and the lobby, while the choice and the lobby get their
 * own references back. The private helpers each make one piece and hand back the component or
 * object that the caller has to keep. Clicks are bound by method name to the component that owns
 * the widget, so a handler must stay on that component. Labels that get no text here are left for
 * their owners to fill.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Lobby;
using Game.UI;

namespace Game.Startup;

/// <summary>Builds the character choice with its creation and deletion popups, the hero-name and user-code popups, the title's ticker and the lobby placeholder in "MainScene".</summary>
public static class CharacterSelectBuilder
{
    /// <summary>
    /// The slot positions are worked out for four cards, so another count also needs a new start
    /// and step in Slot.
    /// </summary>
    public const int SlotCount = 4;
    private const int Depth = UITemplates.PopupDepth;
    /// <summary>
    /// Both tweens of the burst use this length, so the swelling and the fading end together.
    /// </summary>
    public const float SpawnEffectSeconds = 0.9f;

    /// <summary>
    /// Needs a top that has a parent, because the lobby is hung beside it, and a title whose
    /// obj_TitleUI is already set, because the lobby takes its value during this call.
    /// </summary>
    public static void Build(Transform top, TitleScene title)
    {
        var store = ResourceStore.Of(top.SceneObject.World);
        // A template that cannot be instantiated fails right here with a null reference, not later
        // when the first message is shown.
        title.cLineMsg = store.Instantiate(UITemplates.LineMsgPath, top)!.GetComponent<LineMsg>();

        var popObj = PopupArt.Root(new SceneObject(top.SceneObject.World, nameof(PopInput), top), Depth);
        var pop = popObj.AddComponent<PopInput>();
        pop.Title = title;
        var background = PopupArt.Object(popObj.Transform, "tr_BG");
        pop.tr_BG = background.Transform;
        BackgroundPiece(background.Transform, "bg_char_select", 1f);
        BackgroundPiece(background.Transform, "bg_char_select_mist", 0.6f);
        var main = PopupArt.Object(popObj.Transform, "obj_MainPop");
        pop.obj_MainPop = main;
        var (frame, caption) = PopupArt.Frame(main.Transform, 1100, 600);
        pop.lb_title = caption;
        // Frame returns the caption but not the bar behind it, so the bar is reached as the
        // caption's parent. This holds only while the caption sits directly on that sprite.
        pop.spr_title_bg = caption.Transform.Parent!.SceneObject.GetComponent<SpriteWidget>();
        var slots = PopupArt.Object(frame, "tr_slot", 0, 30);
        for (int i = 0; i < SlotCount; i++)
        {
            // Slots are added in index order, so a slot's place in tr_slot matches the number in
            // its object name.
            pop.tr_slot.Add(Slot(slots.Transform, i));
        }

        // Button returns the label on the button, not the button object, which is why the result
        // can be kept as a text field.
        pop.lb_btn_start = PopupArt.Button(frame, "btn_start", "btn_yes", 120, -250, 220, pop, nameof(PopInput.OnClickOk));
        pop.lb_enter_game = PopupArt.Text(frame, "lb_enter_game", 120, -210, 300, 30, 18, 3);
        PopupArt.Button(frame, "btn_server", "btn_no", -200, -250, 220, pop, nameof(PopInput.OnClickChangeServerList)).Text = "<";
        pop.obj_LoadMain = PopupArt.Sprite(frame, "obj_LoadMain", "icon_saw_tooth", 420, -250, 60, 60, 6, sliced: false).SceneObject;
        pop.particle_spawnEff = SpawnEffect(popObj.Transform);

        // Both popups and the check popup hang under the choice's own object, so hiding the choice
        // hides them too.
        pop.cPopAddCharacter = AddCharacter(popObj.Transform);
        pop.cPopDelCharacter = DelCharacter(popObj.Transform);
        pop.cPopCheck = store.Instantiate(UITemplates.PopCheckPath, popObj.Transform)!.GetComponent<PopCheck>();
        title.cPopInput = pop;

        // A sibling of the choice and not its child, so its visibility does not depend on the
        // choice; the extra 10 in depth puts it above.
        var hero = PopupArt.Root(new SceneObject(top.SceneObject.World, nameof(PopSelectingHeroName), top), Depth + 10);
        var heroPop = hero.AddComponent<PopSelectingHeroName>();
        heroPop.cPopInput = pop;
        var (heroFrame, heroTitle) = PopupArt.Frame(hero.Transform, 700, 420);
        heroPop.lb_language_title = heroTitle;
        heroPop.lb_language_desc = PopupArt.Text(heroFrame, "lb_language_desc", 0, 120, 640, 40, 20, 3);
        heroPop.lb_language_current_hero_name = PopupArt.Text(heroFrame, "lb_language_current_hero_name", -160, 60, 300, 30, 20, 3);
        heroPop.lb_language_previous_hero_name = PopupArt.Text(heroFrame, "lb_language_previous_hero_name", 160, 60, 300, 30, 20, 3);
        heroPop.lb_currentHeroName = PopupArt.Text(heroFrame, "lb_currentHeroName", -160, 10, 300, 34, 24, 3);
        heroPop.lb_previousHeroName = PopupArt.Text(heroFrame, "lb_previousHeroName", 160, 10, 300, 34, 24, 3);
        heroPop.lb_language_current_hero_button = PopupArt.Button(heroFrame, "btn_current", "btn_yes", -160, -130, 240, heroPop, nameof(PopSelectingHeroName.OnClickCurrent));
        heroPop.lb_language_previous_hero_button = PopupArt.Button(heroFrame, "btn_previous", "btn_no", 160, -130, 240, heroPop, nameof(PopSelectingHeroName.OnClickPrevious));

        var code = PopupArt.Root(new SceneObject(top.SceneObject.World, nameof(PopUserCode), top), Depth + 10);
        var codePop = code.AddComponent<PopUserCode>();
        var (codeFrame, codeTitle) = PopupArt.Frame(code.Transform, 600, 320);
        codeTitle.Text = "User code";
        codePop.txt_name = PopupArt.Text(codeFrame, "txt_name", 0, 60, 540, 34, 22, 3);
        codePop.inputField = Input(codeFrame, "inputField", 0, 0, 40);
        // Submitting from the field and pressing OK enter the popup through two different methods,
        // so a change to the one has to be checked against the other.
        codePop.inputField.Submitted.Set(codePop, nameof(PopUserCode.Submit));
        PopupArt.Button(codeFrame, "btn_ok", "btn_yes", 0, -100, 200, codePop, nameof(PopUserCode.OnClickOk)).Text = "OK";

        // The lobby goes under the parent of top, so hiding top during the handover does not hide
        // the lobby with it.
        BuildLobby(top.Parent!, title);
    }

    // A 2D sprite of the scene behind the choice; its alpha is what each opening fades back to.
    private static void BackgroundPiece(Transform parent, string sprite, float alpha)
    {
        var piece = PopupArt.Object(parent, sprite).AddComponent<SpriteRenderer2D>();
        piece.Sprite = sprite;
        piece.Color = Color.White.WithAlpha(alpha);
    }

    private static SlotAccountInfo Slot(Transform parent, int index)
    {
        // The centres fall at -390, -130, 130 and 390, which is symmetric around the frame's
        // middle. Cards 240 wide at a step of 260 leave gaps of 20, and the row spans -510 to 510
        // inside the 1100 wide frame.
        var back = PopupArt.Sprite(parent, "slot_" + index, "slot_account", -390 + (index * 260), 0, 240, 400, 3);
        // The card's backing carries the button, so it has to take touches for a click anywhere on
        // the card to select the slot.
        back.RaycastTarget = true;
        var slot = back.SceneObject.AddComponent<SlotAccountInfo>();
        back.SceneObject.AddComponent<Button>().Clicked.Set(slot, nameof(SlotAccountInfo.OnClick));
        var t = back.Transform;
        slot.cHeroAni = PopupArt.Sprite(t, "cHeroAni", "hero_portrait", 0, 20, 180, 240, 4, sliced: false).SceneObject;
        slot.tx_select = PopupArt.Sprite(t, "tx_select", "slot_select", 0, 0, 250, 410, 2).SceneObject;
        // The create and delete groups share this parent and can be switched together or one by
        // one; the portrait and the info group are outside it and keep their own state.
        var unlock = PopupArt.Object(t, "obj_Unlock");
        slot.obj_Unlock = unlock;
        var create = PopupArt.Object(unlock.Transform, "obj_Create");
        slot.obj_Create = create;
        slot.lb_btn_create_char = PopupArt.Text(create.Transform, "lb_btn_create_char", 0, 0, 200, 36, 24, 5);
        var delete = PopupArt.Object(unlock.Transform, "obj_Delete");
        slot.obj_Delete = delete;
        slot.lb_btn_del_char = PopupArt.Text(delete.Transform, "lb_btn_del_char", 0, 40, 200, 32, 20, 5);
        slot.lb_Delete_Time = PopupArt.Text(delete.Transform, "lb_Delete_Time", 0, -20, 220, 60, 18, 5);
        var info = PopupArt.Object(t, "obj_Info", 0, -150);
        slot.obj_Info = info;
        slot.lb_name = PopupArt.Text(info.Transform, "lb_name", 0, 0, 220, 32, 22, 5);
        slot.lb_level = PopupArt.Text(info.Transform, "lb_level", 0, -28, 220, 28, 18, 5);
        // Sits in the card's upper right corner: half of its 44 width added to 95 gives 117, just
        // inside the card's half width of 120. It has its own handler, apart from the card's
        // click.
        var del = PopupArt.Button(t, "obj_btn_del", "btn_close", 95, 175, 44, slot, nameof(SlotAccountInfo.OnClickDelCharacter));
        del.Text = "X";
        // The label's parent is the whole button; keeping the label instead would let the slot
        // hide the "X" but leave the button in place.
        slot.obj_btn_del = del.Transform.Parent!.SceneObject;
        return slot;
    }

    private static PopAddCharacter AddCharacter(Transform parent)
    {
        var obj = PopupArt.Object(parent, nameof(PopAddCharacter));
        // Made inactive before its widgets are added, so the popup stays unseen until something
        // opens it.
        obj.SetActive(false);
        var pop = obj.AddComponent<PopAddCharacter>();
        var (frame, caption) = PopupArt.Frame(obj.Transform, 800, 560);
        // The frame brings a caption of its own; it is emptied because this popup has its text in
        // lb_Desc.
        caption.Text = string.Empty;
        pop.cHeroPos = PopupArt.Object(frame, "cHeroPos", -220, 20);
        pop.lb_Desc = PopupArt.Text(frame, "lb_Desc", 120, 180, 460, 60, 22, 3);
        pop.input_name = Input(frame, "input_name", 120, 80, 20); // past the rule's 14, so an over-long name gets its message
        // The field gets the small marker over the button and not the button, so toggling it
        // changes the mark and leaves the choice clickable.
        pop.obj_tex_male = Marker(frame, pop, "btn_male", 40, nameof(PopAddCharacter.OnClickMale), "M");
        pop.obj_tex_female = Marker(frame, pop, "btn_female", 200, nameof(PopAddCharacter.ONClickFemale), "F");
        pop.lb_Btn_Yes = PopupArt.Button(frame, "btn_yes", "btn_yes", 0, -220, 220, pop, nameof(PopAddCharacter.OpenPopCheck));
        pop.lb_Btn_No = PopupArt.Button(frame, "btn_no", "btn_no", 250, -220, 220, pop, nameof(PopAddCharacter.CloseCallback));
        return pop;
    }

    private static PopDelCharacter DelCharacter(Transform parent)
    {
        var obj = PopupArt.Object(parent, nameof(PopDelCharacter));
        obj.SetActive(false);
        var pop = obj.AddComponent<PopDelCharacter>();
        var (frame, caption) = PopupArt.Frame(obj.Transform, 800, 560);
        caption.Text = string.Empty;
        pop.cHeroPos = PopupArt.Object(frame, "cHeroPos", -220, 20);
        pop.lb_heroname = PopupArt.Text(frame, "lb_heroname", 120, 160, 460, 40, 26, 3);
        pop.lb_Del_Desc = PopupArt.Text(frame, "lb_Del_Desc", 120, 60, 460, 120, 20, 3);
        // Bound to the check popup's opener, so this click asks first and does not name a deletion
        // directly.
        pop.lb_Btn_Del = PopupArt.Button(frame, "btn_del", "btn_yes", 0, -220, 220, pop, nameof(PopDelCharacter.OpenPopCheck));
        pop.lb_Btn_Del_Cancle = PopupArt.Button(frame, "btn_cancel", "btn_no", 250, -220, 220, pop, nameof(PopDelCharacter.CloseCallback));
        return pop;
    }

    private static SceneObject Marker(Transform frame, PopAddCharacter pop, string name, float x, string method, string text)
    {
        var button = PopupArt.Button(frame, name, "btn_sex", x, -40, 120, pop, method);
        button.Text = text;
        // Placed under the button object, found as the label's parent, so its offset of 36 counts
        // from the button's middle and it moves along with the button.
        return PopupArt.Sprite(button.Transform.Parent!, "marker", "sex_marker", 0, 36, 24, 10, 6).SceneObject;
    }

    private static TextInput Input(Transform parent, string name, float x, float y, int limit)
    {
        var back = PopupArt.Sprite(parent, name, "input_bg", x, y, 360, 50, 3);
        back.RaycastTarget = true;
        // The input sits on the same object as the backing sprite, so the whole 360 wide box takes
        // the touch; the label is 340 wide and leaves 10 free on either side.
        var input = back.SceneObject.AddComponent<TextInput>();
        input.Label = PopupArt.Text(back.Transform, "Label", 0, 0, 340, 40, 24, 4);
        input.CharacterLimit = limit;
        return input;
    }

    // The lobby placeholder: hidden beside the title until the title hands over.
    private static void BuildLobby(Transform root, TitleScene title)
    {
        var lobbyObj = new SceneObject(root.SceneObject.World, nameof(MainScene), root);
        lobbyObj.SetActive(false);
        var lobby = lobbyObj.AddComponent<MainScene>();
        // Copies the reference as it is now; a title UI assigned later would not reach the lobby.
        lobby.title = title.obj_TitleUI;
        title.main = lobby;
        PopupArt.Sprite(lobbyObj.Transform, "bg", "lobby_bg", 0, 0, 1280, 720, 0).StretchToRoot();
        lobby.lb_heroName = PopupArt.Text(lobbyObj.Transform, "lb_heroName", 0, 120, 600, 50, 36, 1);
        lobby.lb_level = PopupArt.Text(lobbyObj.Transform, "lb_level", 0, 60, 400, 40, 28, 1);
        lobby.lb_gold = PopupArt.Text(lobbyObj.Transform, "lb_gold", 0, 10, 400, 40, 28, 1);
        lobby.lb_zone = PopupArt.Text(lobbyObj.Transform, "lb_zone", 0, -40, 600, 40, 28, 1);
    }

    /// <summary>A burst that swells and fades once where a character appears, then hides itself.</summary>
    private static SceneObject SpawnEffect(Transform parent)
    {
        // The 160 wide sprite grows from 96 to 208 as its scale goes from 0.6 to 1.3. Halfway
        // through, the easing out has covered three quarters of that, giving a scale of 1.125,
        // while the easing in has taken only a quarter of the alpha, leaving 0.75; so the burst is
        // nearly full size before it visibly fades.
        var effect = PopupArt.Sprite(parent, "particle_spawnEff", "fx_spawn", 0, 0, 160, 160, 20, sliced: false).SceneObject;
        var swell = effect.AddComponent<TweenScale>();
        (swell.From, swell.To, swell.Duration, swell.Ease) = (new Vector3(0.6f, 0.6f, 1f), new Vector3(1.3f, 1.3f, 1f), SpawnEffectSeconds, Ease.OutQuad);
        var fade = effect.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Duration, fade.Ease) = (1f, 0f, SpawnEffectSeconds, Ease.InQuad);
        // Only the fade ends the effect. If its duration were made shorter than the swell's, the
        // object would be hidden before the swell is done.
        fade.Finished.Set(() => effect.SetActive(false));
        return effect;
    }
}
