using Game.Data.Tables;
using Game.Items;
using Game.Tests.Lobby;
using Game.UI;
using LocalServer.Account;

namespace Game.Tests.Items;

/// <summary>The material screen in the real lobby, signed in on the local peer.</summary>
public sealed class MaterialRig : IDisposable
{
    public MaterialRig(Action<ServerHero>? hero = null) => Stage = new StageRig(hero);

    public StageRig Stage { get; }

    public PopMaterial Pop => (PopMaterial)Stage.Lobby.pop!.cPopMaterial!;

    public PopMaterialCrafting Crafting => Pop.cPopMaterialCrafting!;

    public Game.Account.PersistData pd => Stage.H.World.pd;

    public ServerHero ServerHero => Stage.H.Character.Hero;

    /// <summary>Puts a material row of this world's own copy of the table (the sample rows are shared).</summary>
    public MatInfoDB Material(string id, long max, int reward, string cost1, long value1, string cost2 = "~", long value2 = 0, int tab = 3)
    {
        var row = new MatInfoDB
        {
            item_id = id, max_count = max, tab_type = tab, mat_type = "#mat_type_001", data_desc_1 = "~", data_desc_2 = "~", data_desc_3 = "~",
            cost_type = [cost1, cost2], cost_value = [value1, value2], reward_value = reward,
        };
        var gd = Stage.gd;
        gd.dicMatInfoDB = new OrderedDictionary<string, MatInfoDB>(gd.dicMatInfoDB) { [id] = row };
        return row;
    }

    /// <summary>Opens the screen through the lobby's registry and lets its opening finish.</summary>
    public PopMaterial Open()
    {
        Stage.Lobby.OpenPopup(E_PopupState.POP_MATERIAL);
        Stage.RunFor(1.0);
        return Pop;
    }

    /// <summary>Opens the crafting popup of a material from the screen.</summary>
    public PopMaterialCrafting Craft(string id)
    {
        Open();
        Pop.Select(id);
        Pop.OnClick_Crafting();
        Stage.RunFor(1.0);
        return Crafting;
    }

    public void Dispose() => Stage.Dispose();
}
