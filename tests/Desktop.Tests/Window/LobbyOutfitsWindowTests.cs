using Engine.Raylib;
using Engine.Rendering;
using Game;
using Game.Data;
using Game.Data.Rules;
using Game.Lobby;
using LocalServer.Account;

namespace Desktop.Tests.Window;

/// <summary>
/// The lobby's hero in a real window on each of the five pages a new character wears (the base look,
/// a bow, an avatar set, a wing on the unlit shader with a staff, a wing on the additive shader with a
/// sword): the dresser puts each page's layers on the shared materials, every frame draws its art
/// (no stand-in), and the hero looks different from one page to the next.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LobbyOutfitsWindowTests : IDisposable
{
    private readonly DisplayFixture _display;
    private readonly string _folder = Directory.CreateTempSubdirectory("outfits-window-").FullName;

    public LobbyOutfitsWindowTests(DisplayFixture display) => _display = display;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_lobby_hero_wears_each_of_the_five_pages()
    {
        Assert.False(string.IsNullOrEmpty(_display.Name));
        var (host, peer, lobby) = LobbyWindow.Open(_folder, "outfits-window-guest");
        using var _ = host;
        using var __ = peer;
        var dresser = lobby.cSetCostume!;
        var hero = lobby.cHeroPlay!.widget!;
        string?[] expectedWeapon = [null, "Weapon/tex_bow_01", "Weapon/tex_av_003", "Weapon/tex_staff_01", "Weapon/tex_sword_01"];
        string?[] expectedWing = [null, null, null, "Wing/wing_ash", "Wing/wing_ash"];
        var looks = new List<Capture>();
        for (int page = 0; page < ServerHero.StartingPages.Count; page++)
        {
            GX.pd.current_ui_slot_page_equip = page;
            lobby.SetMainHero();
            LobbyWindow.Frames(host, () => false, 40);
            string name = $"lobby-outfit-{page + 1}.png";
            string path = Path.Combine(_folder, name);
            host.CaptureNextFrame(path);
            host.RunFrame();
            Assert.Equal(string.Empty, host.LastCaptureError);
            Assert.Empty(host.Renderer.LastStandIns);
            Directory.CreateDirectory(SteppedWindow.CaptureFolder);
            File.Copy(path, Path.Combine(SteppedWindow.CaptureFolder, name), overwrite: true);
            looks.Add(Capture.Read(path));

            string? Tex(E_SM_TextureType layer) => dresser.Material(layer)?.Texture;
            Assert.Equal(expectedWeapon[page] is { } w ? GameData.EquipTextureFolder + w : null, Tex(E_SM_TextureType.WEAPON));
            Assert.Equal(expectedWing[page] is { } g ? GameData.EquipTextureFolder + g : null, Tex(E_SM_TextureType.WING));
        }

        Assert.Equal(Game.Visuals.ConstShader.Ins.additiveVertex_addColor, dresser.mat_wing!.Shader); // the last page's wing is on the additive shader
        var area = hero.ScreenRect;
        for (int page = 1; page < looks.Count; page++)
        {
            int changed = Differing(looks[page - 1], looks[page], area);
            Assert.True(changed > 40, $"page {page + 1} looks like page {page}: {changed} pixels differ in {area}");
        }
    }

    private static int Differing(Capture a, Capture b, Rect area)
    {
        int n = 0;
        for (float y = area.Y; y < area.Bottom; y += 2)
        {
            for (float x = area.X; x < area.Right; x += 2)
            {
                if (!Capture.Near(a.At(x, y), b.At(x, y), 12))
                {
                    n++;
                }
            }
        }

        return n;
    }
}
