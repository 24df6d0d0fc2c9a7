using Engine.Resources;
using Engine.Scene;
using Game.Account;
using Game.Data;

namespace Game.Visuals;

/// <summary>
/// The layer setters every hero look shares (the screen dresser on the shared materials, the
/// character look on its own copies): each fully replaces the textures of its layers by the rules
/// of <see cref="CostumeLayers"/> and hangs the slot's costume effect; a base look wears no effect.
/// </summary>
public abstract class CostumeDresser : Component
{
    /// <summary>The ten layers this look dresses.</summary>
    public abstract CostumeLayers Layers { get; }

    /// <summary>Hangs a slot's costume effect ("~" and, on the weapon, "" take it off).</summary>
    protected abstract void AttachEffect(E_EquipType type, string? effectID);

    public void SetMainTexture_weapon(string? resID, string? effectID)
    {
        Layers.Weapon(resID);
        AttachEffect(E_EquipType.WEAPON, effectID);
    }

    public void SetMainTexture_sub(string? resID, string? mufflerID) => Layers.Sub(resID, mufflerID, Tools.PTestManager.bAvatarMufflerMoved);

    public void SetMainTexture_sub(Texture? texture) => Layers.Sub(texture);

    public void SetMainTexture_helm(string? resID, string? headTailID, string? hairID, string? effectID, bool showBase)
    {
        if (showBase)
        {
            SetMainTexture_base_helm();
            effectID = GameData.TableNone;
        }
        else
        {
            Layers.Helm(resID, headTailID, hairID);
        }

        AttachEffect(E_EquipType.HELM, effectID);
    }

    public void SetMainTexture_armor(string? resID, string? bodyID, string? mufflerID, string? EffectID, bool showBase)
    {
        if (!Tools.PTestManager.bAvatarMufflerMoved)
        {
            Layers.Muffler(mufflerID);
        }

        if (showBase)
        {
            SetMainTexture_base_armor();
            EffectID = GameData.TableNone;
        }
        else
        {
            Layers.Armor(resID, bodyID);
        }

        AttachEffect(E_EquipType.ARMOR, EffectID);
    }

    public void SetMainTexture_wing(string? wingID, int wingShader, string? backDecoID, string? effectID, int backDecoShader)
    {
        Layers.Wing(wingID, wingShader, backDecoID, backDecoShader);
        AttachEffect(E_EquipType.WING, effectID);
    }

    public void SetMainTexture_base_weapon() => Layers.BaseWeapon();

    public void SetMainTexture_base_sub() => Layers.BaseSub();

    public void SetMainTexture_base_helm() => Layers.BaseHelm(GX.pd.heroSex);

    /// <summary>The base helm of a sex; the kingdom is accepted and not used.</summary>
    public void SetMainTexture_base_helm(string? kingdom_key, string? hero_sex) => Layers.BaseHelm(hero_sex);

    public void SetMainTexture_base_armor() => Layers.BaseArmor(GX.pd.heroSex);

    /// <summary>The base armour and body of a sex; the kingdom is accepted and not used.</summary>
    public void SetMainTexture_base_armor(string? kingdom_key, string? hero_sex) => Layers.BaseArmor(hero_sex);

    public void SetMainTexture_base_wing() => Layers.BaseWing();

    /// <summary>The effect slots a base look clears.</summary>
    protected static IReadOnlyList<E_EquipType> EffectSlots { get; } = [E_EquipType.WEAPON, E_EquipType.HELM, E_EquipType.ARMOR, E_EquipType.WING];

    /// <summary>Every layer on the base look of a sex.</summary>
    protected void SetBaseLayers(string? sex)
    {
        SetMainTexture_base_weapon();
        SetMainTexture_base_sub();
        Layers.BaseHelm(sex);
        Layers.BaseArmor(sex);
        SetMainTexture_base_wing();
    }
}
