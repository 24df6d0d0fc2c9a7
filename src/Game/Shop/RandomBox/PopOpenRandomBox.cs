using System.Numerics;
using Engine.Scene;
using Engine.Tweens;
using Engine.UI;
using Game.Data.Tables;
using Game.Lobby;
using Game.UI;

namespace Game.Shop.RandomBox;

/// <summary>
/// The opening presentation after a random box purchase: face-down cards fly one after another to
/// their places; the player flips them one by one or all at once, then closes or, after a paid
/// purchase, buys the same box again. It is part of the catalogue's scene, not of the popup stack.
/// </summary>
public sealed partial class PopOpenRandomBox : Component
{
    public const int const_max_box_count = 11;

    /// <summary>Seconds each card waits after the one before it, and its flight.</summary>
    public const float CardStep = 0.05f, CardFlight = 0.2f;

    /// <summary>UI units per world unit of the card places, so that three rows of cards fit above the buttons.</summary>
    public const float PlaceScale = 300f;

    /// <summary>The cards' places in world units, by card.</summary>
    public static readonly IReadOnlyList<Vector2> Places =
    [
        new(0f, 0.1f), new(0.6f, 0.1f), new(-0.6f, 0.1f), new(0f, 0.7f), new(0f, -0.5f), new(0.6f, 0.7f),
        new(0.6f, -0.5f), new(-0.6f, 0.7f), new(-0.6f, -0.5f), new(1.2f, 0.1f), new(-1.2f, 0.1f),
    ];

    public int boxcount;
    public int i_bonuscount;
    public bool bFreeBuy;
    public SlotRandomBoxItem? cParent;
    public Sequence? sequence;

    public Transform? tr_Boxs;
    public SceneObject? obj_OpenAll_btn, obj_Close_btn, obj_Re_BuyRandomBox;
    public Label? lb_rebuy, lb_ok, lb_openall, lb_bonuscount;
    public SpriteWidget? spr_bonus;
    public SceneObject? particle_bonusEff, particle_bonus_goal;
    public Game.Companions.ReforgeFriendView? cClickFriendPop;
    public readonly List<SlotOpenRandomBoxItem> cards = new();

    /// <summary>Seconds of a bonus flight: the hop in place, the shake, the jump to the counter.</summary>
    public const float BonusHop = 0.8f, BonusShake = 1f, BonusJump = 0.5f, BonusFlight = BonusHop + BonusShake + BonusJump;

    /// <summary>Seconds the arrival glow shows.</summary>
    public const float BonusGoalGlow = 0.6f;

    /// <summary>Where card <paramref name="i"/> comes to rest in its container.</summary>
    public static Vector3 PlaceOf(int i) => new(Places[i].X * PlaceScale, Places[i].Y * PlaceScale, 0f);

    /// <summary>Starts a presentation of the rewards (one card each, at most eleven) and their bonuses.</summary>
    public void OpenUI(SlotRandomBoxItem? parent, IReadOnlyList<string> id, IReadOnlyList<string> bonus, RandomBoxDB? rDB, bool FreeBuy)
    {
        UIText.SetKey(lb_rebuy, "#ui_randombox_009");
        UIText.SetKey(lb_ok, "TXT_OK");
        UIText.SetKey(lb_openall, "#ui_box_001");
        sequence?.Kill();
        i_bonuscount = 0;
        obj_Re_BuyRandomBox?.SetActive(false);
        obj_Close_btn?.SetActive(false);
        particle_bonus_goal?.SetActive(false);
        particle_bonusEff?.SetActive(false);
        cClickFriendPop?.SceneObject.SetActive(false);
        cParent = parent;
        bFreeBuy = FreeBuy;
        boxcount = Math.Min(id.Count, const_max_box_count);
        obj_OpenAll_btn?.SetActive(boxcount > 1);
        bool counted = rDB is not null && GX.gd.GetMatInfoDB(rDB.bonus_type) is not null;
        UiKit.SetSprite(spr_bonus, counted ? GX.gd.GetConvertNameDB_sprite_name(rDB!.bonus_type) : string.Empty);
        UiKit.SetActive(lb_bonuscount, counted);
        ShowBonusCount();
        SceneObject.SetActive(true);
        for (int i = 0; i < cards.Count; i++)
        {
            bool shown = i < boxcount;
            cards[i].SceneObject.SetActive(shown);
            if (shown)
            {
                cards[i].SetBox(id[i], rDB?.special_box ?? "~", i < bonus.Count ? bonus[i] : null);
            }
        }

        SetAnimation();
    }

    // Every shown card from the origin to its place: card n waits n steps, then they fly in turn.
    private void SetAnimation()
    {
        sequence = Tweening.Sequence(this);
        for (int i = 0; i < boxcount; i++)
        {
            var t = cards[i].Transform;
            t.LocalPosition = Vector3.Zero;
            sequence.PrependInterval(CardStep);
            sequence.Append(t.LocalMoveTo(PlaceOf(i), CardFlight).SetEase(Ease.InQuart));
        }
    }

    private IEnumerable<SlotOpenRandomBoxItem> Shown => cards.Take(boxcount);

    /// <summary>Every shown card is open.</summary>
    public bool AllOpen
    {
        get
        {
            for (int i = 0; i < boxcount && i < cards.Count; i++)
            {
                if (!cards[i].isOpen)
                {
                    return false;
                }
            }

            return true;
        }
    }

    protected override void Update()
    {
        if (boxcount > 0 && AllOpen)
        {
            SetAllOpen();
        }
    }

    private void SetAllOpen()
    {
        obj_OpenAll_btn?.SetActive(false);
        obj_Close_btn?.SetActive(true);
        obj_Re_BuyRandomBox?.SetActive(!bFreeBuy);
    }

    /// <summary>Open all: the cards put at their places, the closed ones flipped at steps of 0.05 s.</summary>
    public void OnClick_Skip()
    {
        if (sequence is { IsActive: true })
        {
            sequence.Pause();
            for (int i = 0; i < boxcount; i++)
            {
                cards[i].Transform.LocalPosition = PlaceOf(i);
            }
        }

        // With k closed cards the first flips after (k + 1) steps and each other one step later.
        var closed = Shown.Where(c => !c.isOpen).ToList();
        sequence = Tweening.Sequence(this);
        for (int j = 0; j < closed.Count; j++)
        {
            var card = closed[j];
            float at = (closed.Count + j) * CardStep;
            sequence.Insert(at, card.Transform.LocalMoveTo(PlaceOf(cards.IndexOf(card)), CardStep));
            sequence.InsertCallback(at + CardStep, card.SkipOpenBox);
        }

        SetAllOpen();
    }

    /// <summary>The close button, once every card is open.</summary>
    public void OnClick_Ok()
    {
        if (AllOpen)
        {
            ClosePop();
        }
    }

    /// <summary>The same box and count again, paid, once every card is open.</summary>
    public void OnClick_ReBuy()
    {
        if (AllOpen && !bFreeBuy)
        {
            cParent?.cPopBuyRandomBox?.OpenUI();
        }
    }

    public void ClosePop()
    {
        if (sequence is { IsActive: true })
        {
            sequence.Pause();
        }

        cParent?.MianPop?.SetActive(true);
        if (cParent?.cParent is { } catalogue)
        {
            (catalogue.main as MainScene)?.SetTopData();
            catalogue.SetTopData();
            if (catalogue.typename == "time")
            {
                catalogue.SetTimeSale(catalogue.cTimesaleDB);
            }

            catalogue.RefreshEvent();
        }

        bFreeBuy = false;
        boxcount = 0;
        SceneObject.SetActive(false);
    }

    /// <summary>The equipment view in its random box mode, with the item's set pieces worn.</summary>
    public void OpenItemInfo(Game.Account.EquipData equip) =>
        (cParent?.cParent?.main as MainScene)?.pop?.cPopEquipView?.OpenUI(equip, Game.Equipment.E_EquipViewType.RANDOMBOX, GX.gd.GetActivatingEquipSetCount(equip.EquipSetId, false));

    /// <summary>
    /// The companion's view over the cards. Its own OK stands where the result's buttons do, so
    /// those give way while it is open and come back as they were when it closes.
    /// </summary>
    public void OpenFriendInfo(Game.Account.FriendData friend)
    {
        if (cClickFriendPop is not { } view)
        {
            return;
        }

        if (!view.SceneObject.ActiveSelf)
        {
            _buttonsUnderView = [.. ResultButtons.Where(b => b.ActiveSelf)];
            foreach (var button in _buttonsUnderView)
            {
                button.SetActive(false);
            }

            view.action_closed = RestoreResultButtons;
        }

        view.SceneObject.SetActive(true);
        view.SetBeforeData(friend);
    }

    private SceneObject[] ResultButtons => [.. new[] { obj_OpenAll_btn, obj_Close_btn, obj_Re_BuyRandomBox }.OfType<SceneObject>()];

    // The result's buttons hidden under the companion view, until it closes.
    private SceneObject[] _buttonsUnderView = [];

    private void RestoreResultButtons()
    {
        foreach (var button in _buttonsUnderView)
        {
            button.SetActive(true);
        }

        _buttonsUnderView = [];
    }

    /// <summary>A flipped card's bonus: counted at once, its icon flying to the counter.</summary>
    public void ShowBonus(SpriteWidget icon, int bonus_count)
    {
        ShowBonusEffect(icon);
        Setbonuscount(bonus_count);
    }

    // The icon hops in place, shakes, then jumps to the counter, where the arrival glow plays.
    private void ShowBonusEffect(SpriteWidget icon)
    {
        var t = icon.Transform;
        if (particle_bonusEff is { } burst)
        {
            burst.Transform.Position = t.Position;
            burst.SetActive(true);
        }

        particle_bonus_goal?.SetActive(false);
        Vector3 goal = spr_bonus?.Transform.Position ?? t.Position;
        var flight = Tweening.Sequence(this);
        flight.Append(t.LocalJumpTo(t.LocalPosition, 100f, 1, BonusHop));
        flight.Append(t.ShakePosition(BonusShake, 2f, 30, 90f, false, true));
        flight.Append(t.JumpTo(goal, 0.1f * PlaceScale, 1, BonusJump).SetEase(Ease.OutExpo));
        flight.InsertCallback(BonusFlight, () =>
        {
            icon.SceneObject.SetActive(false);
            t.LocalPosition = Vector3.Zero;
            particle_bonusEff?.SetActive(false);
            particle_bonus_goal?.SetActive(true);
        });
        flight.InsertCallback(BonusFlight + BonusGoalGlow, () => particle_bonus_goal?.SetActive(false));
    }

    public void Setbonuscount(int n)
    {
        i_bonuscount += n;
        ShowBonusCount();
    }

    private void ShowBonusCount() => UIText.Set(lb_bonuscount, string.Create(System.Globalization.CultureInfo.InvariantCulture, $"x{i_bonuscount}"));
}
