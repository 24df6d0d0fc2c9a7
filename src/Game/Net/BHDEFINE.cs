using System.Buffers;
using System.Buffers.Text;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Engine.Rendering;

namespace Game.Net;

/// <summary>
/// Game-wide constants and enumerations, and the cipher of every request and reply of the
/// game-server protocol: AES-256-CBC, PKCS7, a zero IV, Base64 text.
/// </summary>
public sealed class BHDEFINE
{
    public const float GAME_ALONE_SHOW_TIME = 10.0f;
    public const string PREFABS_UNITFORMAT = "{0}/{1}/{1}";
    public const string PREFABS_PATH_FRIEND = "Prefabs/Unit/Friend";
    public const string PREFABS_PATH_MONSTER = "Prefabs/Unit/Monster";
    public const string PREFABS_PATH_GOLDGOBLIN = "Prefabs/Unit/Npc";
    public const float MIN_GAME_CAMERA_ZOOM_VALUE = 0.7f;
    public const float GAME_WAVE_MAKE_DISTANCE = 5.0f;
    public const int SC_FULL_VERSION = 1;
    public const string HTTP_HEADER_STATE = "STATUS";
    public const string HTTP_HEADER_STATE_OK = "HTTP/1.1 200";
    public const int ERROR_CODE_OK = 0;
    public const int ERROR_CODE_ERROR = 1;
    public const int MAX_REWARDCATEGORY_COUNT = 8;
    public const int MAX_REWARDITEM_COUNT = 10;
    public const int MAX_VIPRANK_ITEM_COUNT = 10;
    public const int MAX_VIPRANK_REWARD_COUNT = 7;
    public const int MAX_MONENTRY_BOSS_COUNT = 5;
    public const int MAX_MONENTRY_ELITE_COUNT = 6;
    public const int MAX_MONENTRY_MON_COUNT = 6;
    public const int MAX_STAGETIER_BOX_COUNT = 3;
    public const int MAX_RELIC_OPTION_COUNT = 3;
    public const int MAX_ITEM_DEFAULT_OPTION_COUNT = 7;
    public const int MAX_ITEM_UNIQUE_OPTION_COUNT = 5;
    public const int MAX_AVATAR_MAGIC_OPTION_COUNT = 4;
    public const int MAX_ZONE_MODIFIER_OPTION_COUNT = 4;
    public const int MAX_ZONE_MODIFIER_COUNT = 2;
    public const int MAX_SERVER_MODIFIER_COUNT = 3;
    public const int MAX_TITLE_STATE_COUNT = 5;
    public const int MAX_COLLECTION_EQUIP_ID_COUNT = 5;
    public const int MAX_COLLECTION_REWARD_COUNT = 10;
    public const int MAX_ACHIEVEMENT_REWARD_COUNT = 2;
    public const int MAX_PVP_SEASON_REWARD_COUNT = 4;
    public const int MAX_PVP_TIER_REWARD_COUNT = 2;
    public const string DEFAULT_USER_PORTRAIT = "p_0001";
    public const int TABLE_OPTION_NONE = -1;
    public const float TABLE_OPTION_VALUE_NONE = 0.0f;
    public const string TABLE_STRING_NONE = "~";
    public const string DEFAULT_ZONE_ID_ZONE = "ZN_001";
    public const string DEFAULT_ZONE_ID_ABYSS = "ZA_001";
    public const int DEFAULT_ZONE_DUNGEON_GRADE = 1;
    public const int MAX_OBJECTPOOL_OBJECT_COUNT = 50;
    public const int HERO_DEBUFF_HIT_OPTION_LEVEL = 0;
    public const float DEFAULT_GAME_TIME_SCALE = 1.3f;
    public const string PLATFORM_TYPE_NONE = "";
    public const string PLATFORM_TYPE_GUEST = "GUEST";
    public const string PLATFORM_TYPE_GOOGLE = "GOOGLE";
    public const string PLATFORM_TYPE_GAMECENTER = "GAMECENTER";
    public const string PLATFORM_TYPE_FACEBOOK = "FACEBOOK";
    public const string EMBLEM_TYPE_LINE = "line";
    public const string EMBLEM_TYPE_FRONT = "front";
    public const string EMBLEM_TYPE_BACK = "back";

    private static readonly byte[] ZeroIv = new byte[16];

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public enum EWebErrorLevel
    {
        MESSAGE = 0,
        MESSAGE_AND_OPEN_HOMEPAGE = 1,
        GOTO_TITLE_SCENE = 2,
        OPEN_HOME_AND_GOTO_TITLE_SCENE = 3,
        CLIENT_EXIT = 4,
        CLIENT_EXIT_AND_OPEN_HOME_PAGE = 5,
        CLIENT_EXIT_AND_OPEN_MARKET = 6,
        PATCH = 7,
    }

    public enum EServerState
    {
        OPEN = 0,
        POPUP_OPEN_APP_QUIT = 1,
        POPUP_OPEN_APP_QUIT_GOTO_MARKET = 2,
    }

    public enum EGuildJoinFlag
    {
        AUTO_ACCEPT = 0,
        MANUAL_ACCEPT = 1,
        NOT_JOIN = 2,
    }

    public enum EGuildUserGrade
    {
        GRADE_REQUEST_JOIN_REJECT = -5,
        GRADE_DESTORY = -4,
        GRADE_KICK = -3,
        GRADE_LEFT = -2,
        GRADE_JOIN_WAIT = -1,
        GRADE_NONE = 0,
        GRADE_NORMAL = 1,
        GRADE_SENIOR = 2,
        GRADE_KNIGHT = 3,
        GRADE_SUB_MASTER = 4,
        GRADE_MASTER = 5,
    }

    public enum ETitleConrollType
    {
        GUILD = 0,
        HERO_INFO = 1,
    }

    /// <summary>Enciphers the UTF-8 bytes of the text; type 0 takes the server-get key, any other the general key.</summary>
    public static string AESEncrypt256(string Input, int type) => AESEncrypt256(Input, type, ProtocolSettings.Current);

    /// <summary>Enciphers with the keys of the given settings (a peer speaking the protocol holds its own).</summary>
    public static string AESEncrypt256(string Input, int type, ProtocolSettings settings)
    {
        byte[] plain = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(Input.Length));
        byte[]? cipher = null;
        try
        {
            int length = Encipher(plain.AsSpan(0, Encoding.UTF8.GetBytes(Input, plain)), type, settings, out cipher);
            return Convert.ToBase64String(cipher.AsSpan(0, length));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(plain, clearArray: true);
            Return(cipher);
        }
    }

    /// <summary>Enciphers UTF-8 text and writes it as Base64 (ASCII) bytes, with no text made on the way.</summary>
    internal static void AESEncrypt256(ReadOnlySpan<byte> utf8, int type, ProtocolSettings settings, IBufferWriter<byte> base64)
    {
        byte[]? cipher = null;
        try
        {
            int length = Encipher(utf8, type, settings, out cipher);
            var span = base64.GetSpan(Base64.GetMaxEncodedToUtf8Length(length));
            Base64.EncodeToUtf8(cipher.AsSpan(0, length), span, out _, out int written);
            base64.Advance(written);
        }
        finally
        {
            Return(cipher);
        }
    }

    // The cipher text goes into a pooled buffer, which the caller gives back.
    private static int Encipher(ReadOnlySpan<byte> plain, int type, ProtocolSettings settings, out byte[] cipher)
    {
        var aes = Create(type, settings);
        cipher = ArrayPool<byte>.Shared.Rent(aes.GetCiphertextLengthCbc(plain.Length, PaddingMode.PKCS7));
        return aes.EncryptCbc(plain, ZeroIv, cipher, PaddingMode.PKCS7);
    }

    private static void Return(byte[]? pooled)
    {
        if (pooled is not null)
        {
            ArrayPool<byte>.Shared.Return(pooled);
        }
    }

    /// <summary>Deciphers Base64 text; "" when it is not Base64, not whole blocks, badly padded or not UTF-8.</summary>
    public static string Decrypt256(string Input, int type) => Decrypt256(Input, type, ProtocolSettings.Current);

    /// <summary>Deciphers with the keys of the given settings (a peer speaking the protocol holds its own).</summary>
    public static string Decrypt256(string Input, int type, ProtocolSettings settings)
    {
        if (string.IsNullOrEmpty(Input) || Input.Length % 4 != 0)
        {
            return string.Empty;
        }

        // Base64 and the cipher work in pooled buffers; only the text comes out.
        byte[] cipher = ArrayPool<byte>.Shared.Rent(Input.Length / 4 * 3);
        try
        {
            return Convert.TryFromBase64String(Input, cipher, out int length) ? Deciphered(cipher, length, type, settings) : string.Empty;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(cipher);
        }
    }

    /// <summary>Deciphers Base64 given as its ASCII bytes (a reply's body as it came), as <see cref="Decrypt256(string, int)"/> does its text.</summary>
    public static string Decrypt256(ReadOnlySpan<byte> base64, int type)
    {
        if (base64.IsEmpty || base64.Length % 4 != 0)
        {
            return string.Empty;
        }

        byte[] cipher = ArrayPool<byte>.Shared.Rent(base64.Length / 4 * 3);
        try
        {
            if (Base64.DecodeFromUtf8(base64, cipher, out _, out int length) == OperationStatus.Done)
            {
                return Deciphered(cipher, length, type, ProtocolSettings.Current);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(cipher);
        }

        // Not plain Base64 (white space inside, or not ASCII): read as text, as before.
        return Decrypt256(Encoding.UTF8.GetString(base64), type);
    }

    private static string Deciphered(byte[] cipher, int length, int type, ProtocolSettings settings)
    {
        if (length == 0 || length % 16 != 0)
        {
            return string.Empty;
        }

        byte[]? plain = null;
        try
        {
            var aes = Create(type, settings);
            plain = ArrayPool<byte>.Shared.Rent(length);
            int plainLength = aes.DecryptCbc(cipher.AsSpan(0, length), ZeroIv, plain, PaddingMode.PKCS7);
            return StrictUtf8.GetString(plain, 0, plainLength);
        }
        catch (Exception ex) when (ex is CryptographicException or DecoderFallbackException or ArgumentException)
        {
            return string.Empty;
        }
        finally
        {
            if (plain is not null)
            {
                ArrayPool<byte>.Shared.Return(plain, clearArray: true);
            }
        }
    }

    // A cipher object costs more to make (and later to finalise) than a reply costs to decipher, so
    // each thread keeps the few it used last, by key. One-shot calls keep no state between them,
    // and an object is only ever used by the thread that keeps it.
    private const int KeptCiphers = 4;

    [ThreadStatic]
    private static (byte[] Key, Aes Aes)[]? t_ciphers;

    [ThreadStatic]
    private static int t_nextCipher;

    private static Aes Create(int type, ProtocolSettings settings)
    {
        // The keys are settings; they never leave this class.
        byte[] key = type == 0 ? settings.ServerGetKey : settings.Key;
        var kept = t_ciphers ??= new (byte[], Aes)[KeptCiphers];
        foreach (var (k, a) in kept)
        {
            if (ReferenceEquals(k, key))
            {
                return a;
            }
        }

        var aes = Aes.Create();
        aes.Key = key;
        ref var slot = ref kept[t_nextCipher];
        slot.Aes?.Dispose();
        slot = (key, aes);
        t_nextCipher = (t_nextCipher + 1) % KeptCiphers;
        return aes;
    }

    /// <summary>The store page of the running edition; "" for an edition without one.</summary>
    public static string GetMarketURL()
    {
        string? store = NetServices.PlatformType() switch
        {
            0 => "google",
            1 => "oneStore",
            2 => "ios",
            4 => "googleGlobal",
            5 => "iosGlobal",
            _ => null,
        };
        return store is null ? string.Empty : ProtocolSettings.Current.Stores[store];
    }

    /// <summary>An opaque colour from six hexadecimal digits, after an optional "#" and then an optional "0x".</summary>
    public static Color StringToColor(string hexstring)
    {
        string text = hexstring;
        if (text.StartsWith('#'))
        {
            text = text[1..];
        }

        if (text.StartsWith("0x", StringComparison.Ordinal))
        {
            text = text[2..];
        }

        if (text.Length != 6)
        {
            throw new FormatException(string.Format(CultureInfo.InvariantCulture, "{0} is not a valid color string.", text));
        }

        return new Color(HexPair(text, 0) / 255f, HexPair(text, 2) / 255f, HexPair(text, 4) / 255f, 1f);
    }

    private static byte HexPair(string text, int start)
    {
        var pair = text.AsSpan(start, 2).Trim();
        return byte.TryParse(pair, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out byte value)
            ? value
            : throw new FormatException($"\"{text.Substring(start, 2)}\" is not a hexadecimal byte.");
    }
}
