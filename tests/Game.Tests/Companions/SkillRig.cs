using Game.Lobby;
using Game.Net.Records;
using Game.Companions;
using Game.Tests.Lobby;
using Game.UI;
using LocalServer.Account;

namespace Game.Tests.Companions;

/// <summary>The hero skill screen in the real lobby, signed in on the local peer.</summary>
public sealed class SkillRig : IDisposable
{
    public SkillRig(int level = 1, long oracle = 0)
    {
        Stage = new StageRig(h =>
        {
            h.Level = level;
            h.AddGoods("oracle", oracle);
        });
    }

    public StageRig Stage { get; }

    public PopSkill Pop => (PopSkill)Stage.Lobby.pop!.cPopSkill!;

    public Game.Account.PersistData pd => Stage.H.World.pd;

    public ServerHeroProfile ServerProfile => Stage.H.Character.Hero.Profile;

    /// <summary>Marks skills activated in the account copy, as a reply's hero skill rows would.</summary>
    public void Activate(params string[] ids)
    {
        foreach (string id in ids)
        {
            pd.dicHeroSkills[id] = new T_WEB_USER_HERO_SKILL { skill_id = id, skill_level = 1 };
        }
    }

    /// <summary>Opens the screen through the lobby's registry and lets its opening finish.</summary>
    public PopSkill Open()
    {
        Stage.Lobby.OpenPopup(E_PopupState.POP_SKILL);
        Stage.RunFor(1.0);
        return Pop;
    }

    public string? Equipped(int heroClass, int type) => pd.equippedHeroSkills[heroClass - 1, type - 1];

    public IEnumerable<string?> Cells => Pop.listSlotHeroSkills.Select(s => s.skillDB?.skill_id);

    public string? Shown => Stage.Shown;

    public void Dispose() => Stage.Dispose();
}
