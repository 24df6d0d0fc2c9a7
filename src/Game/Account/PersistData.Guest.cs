using System.Security.Cryptography;
using Engine.Hosting;

namespace Game.Account;

// The guest login's keys on the device. The guest id is a random id made here and kept in the
// settings, never the device's own identifier, and it is never logged.
public sealed partial class PersistData
{
    public const string GuestIdSettingKey = "guestID";
    public const string GuestHeroNameSettingKey = "guestHeroName";

    public void SaveGuestLoginID(string id) => SaveGuestKey(GuestIdSettingKey, id);

    public string GetGuestLoginID() => World.CurrentOrNull?.Settings?.GetString(GuestIdSettingKey) ?? string.Empty;

    public bool IsGuestLoginID() => World.CurrentOrNull?.Settings?.HasKey(GuestIdSettingKey) == true;

    public void DeleteGuestLoginID() => DeleteGuestKey(GuestIdSettingKey);

    public void SaveGuestHeroName(string name) => SaveGuestKey(GuestHeroNameSettingKey, name);

    public string GetGuestHeroName() => World.CurrentOrNull?.Settings?.GetString(GuestHeroNameSettingKey) ?? string.Empty;

    public bool IsGuestHeroName() => World.CurrentOrNull?.Settings?.HasKey(GuestHeroNameSettingKey) == true;

    public void DeleteGuestHeroName() => DeleteGuestKey(GuestHeroNameSettingKey);

    /// <summary>The stored guest id, or a new random one stored for the next login.</summary>
    public string GetOrCreateGuestLoginID(Func<string>? newId = null)
    {
        if (IsGuestLoginID() && GetGuestLoginID() is { Length: > 0 } held)
        {
            return held;
        }

        string id = (newId ?? NewGuestLoginID)();
        SaveGuestLoginID(id);
        return id;
    }

    /// <summary>128 random bits from the system's cryptographic source, as 32 lower-case hexadecimal digits.</summary>
    public static string NewGuestLoginID() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    private static void SaveGuestKey(string key, string value)
    {
        if (World.CurrentOrNull?.Settings is { } settings)
        {
            settings.SetString(key, value);
            settings.Save();
        }
    }

    private static void DeleteGuestKey(string key)
    {
        if (World.CurrentOrNull?.Settings is { } settings)
        {
            settings.DeleteKey(key);
            settings.Save();
        }
    }
}
