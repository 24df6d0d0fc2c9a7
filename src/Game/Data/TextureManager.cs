using Engine.Resources;
using Game.Data.Tables;
using Game.Platform;

namespace Game.Data;

/// <summary>The pictures that differ by language (table "TextureDB"), loaded for one device language at a time.</summary>
public sealed class TextureManager : GameDataSingleton<TextureManager>
{
    /// <summary>Where the language pictures lie: this folder, the picture's id, then its file for the language.</summary>
    public const string Folder = "Textures/GlobalTexture/";

    /// <summary>The loaded pictures by picture id.</summary>
    public Dictionary<string, Texture> TextureList = new(StringComparer.Ordinal);

    protected override void InitData()
    {
    }

    /// <summary>Reloads every picture of the table for a device language; a picture missing from the resources is skipped.</summary>
    public void LoadTexture(DeviceLanguage language)
    {
        TextureList.Clear();
        foreach (var row in Data.dicTextureDB.Values)
        {
            string path = Folder + row.id + "/" + FileOf(row, language);
            if (Assets.Exists(path) && Assets.Load<Texture>(path) is { } texture)
            {
                TextureList[row.id] = texture;
            }
        }
    }

    /// <summary>The picture loaded for an id; null when it has none, and the screen keeps its default picture.</summary>
    public Texture? GetTexture(string? key) => key is not null && TextureList.TryGetValue(key, out var texture) ? texture : null;

    private static string FileOf(TextureDB row, DeviceLanguage language) => language switch
    {
        DeviceLanguage.Chinese or DeviceLanguage.ChineseSimplified => row.chs,
        DeviceLanguage.Japanese => row.jpn,
        DeviceLanguage.Korean => row.kor,
        DeviceLanguage.ChineseTraditional => row.cht,
        _ => row.eng,
    };
}
