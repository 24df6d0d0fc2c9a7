using Engine.Scene;
using Engine.Timing;
using Engine.UI;
using Game.UI;

namespace Game.Shop;

/// <summary>The avatar shop's tabs a banner may lead to.</summary>
public enum E_AvatarShopTab
{
    WEAPON = 0,
    SUB = 1,
    HELM = 2,
    ARMOR = 3,
    WING = 10,
    PACKAGE = 99,
    ALL = 100,
    VIP = 101,
}

/// <summary>How the avatar shop is being opened.</summary>
public enum E_AvatarShopOpenState
{
    NONE = 0,
    OPEN = 1,
    OPENFROMBANNER = 2,
    CLOSE = 3,
}

/// <summary>One banner: its picture and the avatar shop's tab and item it leads to.</summary>
public sealed record BannerPointer(string texture, E_AvatarShopTab avatarShopTab, int slotIndex);

/// <summary>What a banner needs of the avatar shop it leads into.</summary>
public interface IBannerShop
{
    E_AvatarShopOpenState OpenState { set; }

    Action? onJoinAvatarShop { get; set; }

    void OnClickTab(E_AvatarShopTab tab);

    void ShowSlot(int slotIndex);

    void PlayFade();
}

/// <summary>
/// The avatar shop's banner: two pictures side by side slide one banner to the left every
/// <see cref="waitTime"/> seconds while no popup animates; a click leads to the banner's item.
/// </summary>
public sealed class BannerSlider : Component
{
    public IBannerShop? avatarShop;
    public IReadOnlyList<TextureWidget> tex_banners = [];
    public IReadOnlyList<BannerPointer> banners = [];
    public float waitTime = 10f, moveTime = 0.5f, moveX = 758f;
    public BannerPointer? currentPointer;
    public int index = -1, t_index = 1;
    public float currTime;

    private float _slid = -1f;
    private float[] _from = [];

    protected override void Start()
    {
        if (banners.Count < 1)
        {
            return;
        }

        for (int i = 0; i < tex_banners.Count; i++)
        {
            tex_banners[i].TexturePath = banners[banners.Count == 1 ? 0 : i % banners.Count].texture;
        }

        currentPointer = banners[0];
    }

    protected override void Update()
    {
        if (banners.Count < 2 || tex_banners.Count == 0)
        {
            return;
        }

        float dt = Time.DeltaTime;
        if (_slid >= 0f)
        {
            _slid = Math.Min(moveTime, _slid + dt);
            for (int i = 0; i < tex_banners.Count; i++)
            {
                var p = tex_banners[i].Transform.LocalPosition;
                tex_banners[i].Transform.LocalPosition = p with { X = _from[i] - moveX * (moveTime > 0f ? _slid / moveTime : 1f) };
            }

            if (_slid >= moveTime)
            {
                _slid = -1f;
                SlideEnded();
            }

            return;
        }

        currTime += dt;
        if (!PopAnimCtrl.isAnimLock && currTime > waitTime)
        {
            currTime = 0f;
            _from = [.. tex_banners.Select(t => t.Transform.LocalPosition.X)];
            _slid = 0f;
        }
    }

    private void SlideEnded()
    {
        index = (index + 1) % tex_banners.Count;
        var moved = tex_banners[index].Transform;
        moved.LocalPosition = moved.LocalPosition with { X = moved.LocalPosition.X + 2f * moveX };
        currentPointer = banners[t_index];
        t_index = (t_index + 1) % banners.Count;
        tex_banners[index].TexturePath = banners[t_index].texture;
    }

    public void OnClickBanner()
    {
        if (currentPointer is null || avatarShop is null)
        {
            return;
        }

        avatarShop.PlayFade();
        avatarShop.OpenState = E_AvatarShopOpenState.OPENFROMBANNER;
        avatarShop.onJoinAvatarShop ??= OnJoinAvatarshop;
    }

    public void OnJoinAvatarshop()
    {
        if (currentPointer is not { } pointer || avatarShop is null || !Enum.IsDefined(pointer.avatarShopTab))
        {
            return;
        }

        avatarShop.OnClickTab(pointer.avatarShopTab);
        avatarShop.ShowSlot(pointer.slotIndex);
    }
}
