using LocalServer.Account;
using LocalServer.Companions;
using LocalServer.Equipment;
using LocalServer.Events;
using LocalServer.Guild;
using LocalServer.Items;
using LocalServer.Lobby;
using LocalServer.Pvp;
using LocalServer.Shop;
using LocalServer.Zones;

namespace LocalServer.Hosting;

// Every number the local server refuses with, one class per command set: a new refusal is
// written here, and gets its server-error row and its texts (the refusal tests check all three).
public static partial class Refusals
{
    /// <summary>The refusals of <see cref="CommandError"/>.</summary>
    public static class Server
    {
        /// <summary>The request lacks "bhsm", does not decipher or is not a JSON object.</summary>
        public const int MalformedRequest = -99000001;

        /// <summary>No command at the request's path.</summary>
        public const int UnknownCommand = -99000002;

        /// <summary>The request's session is missing or no longer valid.</summary>
        public const int InvalidSession = -99000003;

        /// <summary>The command failed inside the peer.</summary>
        public const int InternalError = -99000004;

        /// <summary>A key the command needs is missing or of the wrong type.</summary>
        public const int BadKey = -99000005;

        /// <summary>The request acts on another account than its own (a one-time password not its own).</summary>
        public const int NotYours = -99000006;

        /// <summary>The peer's database failed a read or a write; nothing of the command was kept.</summary>
        public const int StoreFailed = -99000007;

        /// <summary>The request repeats one already answered (a second creation under one one-time password).</summary>
        public const int Replayed = -99000008;

        /// <summary>The account holds as many characters as the character choice shows.</summary>
        public const int AccountFull = -99000009;
    }

    /// <summary>The refusals of <see cref="AccountSwitchingCommands"/>.</summary>
    public static class AccountSwitching
    {
        /// <summary>The target login already has characters of its own.</summary>
        public const int TargetHasCharacters = -10200301;
    }

    /// <summary>The refusals of <see cref="HeroCommands"/>.</summary>
    public static class Hero
    {
        public const int NoSuchSkill = -10340201;
        public const int LackSkillCost = -10340202;
        public const int SkillNotOpenable = -10340203;
        public const int NotOwnedPortrait = -10410201;
        public const int LackNameChange = -10100401;
        public const int NoSuchNation = -10100901;
    }

    /// <summary>The refusals of <see cref="ServerNames"/>.</summary>
    public static class Names
    {
        /// <summary>Another character holds the name.</summary>
        public const int SameHeroName = -10200253;

        /// <summary>The name is longer than the rules allow.</summary>
        public const int OverHeroName = -10200252;

        /// <summary>The name is shorter than the rules allow.</summary>
        public const int ShortHeroName = -10200254;

        /// <summary>The name holds a character outside the allowed letters.</summary>
        public const int LettersHeroName = -10200255;

        /// <summary>The name holds a forbidden word.</summary>
        public const int ForbiddenHeroName = -10200256;
    }

    /// <summary>The refusals of <see cref="FriendCommands"/>.</summary>
    public static class Friend
    {
        public const int NotSellable = -10130405;
        public const int NoRankUp = -10130406;
        public const int LackCost = -10130407;
        public const int BadMaterial = -10130408;
        public const int RollWaiting = -10130409;
        public const int NothingWaiting = -10130410;
        public const int NoSuchCompanion = -10130401;
        public const int PlaceLocked = -10130402;
        public const int NoSuchParty = -10130403;
        public const int TooManyCopies = -10130404;
        public const int LackExtensionCost = -10150501;
        public const int InventoryFull = -10150502;
    }

    /// <summary>The refusals of <see cref="AvatarCommands"/>.</summary>
    public static class Avatar
    {
        public const int NoSuchAvatar = -10110301;
        public const int NoSuchSet = -10110302;
        public const int WrongPosition = -10110303;
        public const int NoEquipment = -10110304;
        public const int ClassMismatch = -10110305;
    }

    /// <summary>The refusals of <see cref="AvatarMagicCommands"/>.</summary>
    public static class AvatarMagic
    {
        public const int NoSuchAvatar = -10110901;
        public const int ShapeNotFit = -10110902;
        public const int LackOracle = -10110501;
        public const int NoMagic = -10110601;
        public const int StorageFull = -10110602;
        public const int NoSuchOption = -10110701;
        public const int OptionNotFit = -10110702;
    }

    /// <summary>The refusals of <see cref="EquipCommands"/>.</summary>
    public static class Equip
    {
        public const int NoSuchItem = -10120201;
        public const int PositionLocked = -10120202;
        public const int NoSuchSet = -10120203;
        public const int LackExtensionCost = -10150401;
        public const int InventoryFull = -10150402;
        public const int NotDisassemblable = -10120701;
        public const int SocketClosed = -10121001;
        public const int JewelDoesNotFit = -10121002;
        public const int LackJewel = -10121003;
        public const int SocketEmpty = -10121101;
    }

    /// <summary>The refusals of <see cref="GrowthCommands"/>.</summary>
    public static class Growth
    {
        public const int NoSuchItem = -10120401;
        public const int AtMaximum = -10120402;
        public const int LackCost = -10120403;
        public const int BadTarget = -10120404;
        public const int BadMaterial = -10120405;
        public const int NoEvolution = -10120406;
        public const int NothingPending = -10120407;
    }

    /// <summary>The refusals of <see cref="OdinCommands"/>.</summary>
    public static class Odin
    {
        public const int NoSuchJewel = -10121301;
        public const int LackJewel = -10121302;
        public const int NoRecipe = -10240201;
        public const int NotWholeRecipes = -10240202;
        public const int LackCost = -10240203;
        public const int NoSuchItem = -10240301;
        public const int NotTransferable = -10240302;
    }

    /// <summary>The refusals of <see cref="AchievementCommands"/>.</summary>
    public static class Achievement
    {
        public const int NoSuchAchievement = -10400201, NotReached = -10400202, AllTaken = -10400203;
    }

    /// <summary>The refusals of <see cref="AttendanceCommands"/>.</summary>
    public static class Attendance
    {
        /// <summary>The refusal of a reward already taken or not reached.</summary>
        public const int NothingToTake = -10150001;
    }

    /// <summary>The refusals of <see cref="EventCommands"/>.</summary>
    public static class Event
    {
        public const int Refused = -10420001, Short = -10420002, OverCap = -10420003, NoGame = -10420004;
    }

    /// <summary>The refusals of <see cref="MailCommands"/>.</summary>
    public static class Mail
    {
        /// <summary>The refusal of a mail the character does not have (taken or expired).</summary>
        public const int NoSuchMail = -10260001;

        /// <summary>The refusal of equipment or a companion the inventory has no room for.</summary>
        public const int NoRoom = -10260002;
    }

    /// <summary>The refusals of <see cref="AircraftCommands"/>.</summary>
    public static class Aircraft
    {
        public const int NotInGuild = -10282201;
        public const int NoPermission = -10282202;
        public const int NoSuchAircraft = -10282203;
        public const int AlreadyOwned = -10282204;
        public const int Locked = -10282205;
        public const int LackGuildCoin = -10282206;
        public const int NotOwned = -10282207;
        public const int NoSuchBuff = -10282208;
        public const int BuffRunning = -10282209;
        public const int NoBuffRunning = -10282210;
        public const int WrongLevel = -10440201;
        public const int LackMoney = -10440202;
        public const int StillRunning = -10440203;
        public const int NotRunning = -10440204;
    }

    /// <summary>The refusals of <see cref="GuildChatCommands"/>.</summary>
    public static class GuildChat
    {
        public const int EmptyLine = -10282001;
        public const int LongLine = -10282002;

        /// <summary>The member wrote <see cref="ServerGuildChat.RateLines"/> lines within <see cref="ServerGuildChat.RateWindow"/>.</summary>
        public const int TooFast = -10282003;
    }

    /// <summary>The refusals of <see cref="GuildCommands"/>.</summary>
    public static class Guild
    {
        public const int AlreadyInGuild = -10280001;
        public const int NoSuchGuild = -10280002;
        public const int GuildFull = -10280003;
        public const int GuildClosed = -10280004;
        public const int OtherKingdom = -10280005;
        public const int SameGuildName = -10280006;
        public const int LackCost = -10280007;
        public const int LowLevel = -10280008;
        public const int LockedEmblem = -10280009;
        public const int NotInGuild = -10280010;
        public const int NoPermission = -10280011;
        public const int MasterWithMembers = -10280012;
    }

    /// <summary>The refusals of <see cref="GuildMemberCommands"/>.</summary>
    public static class GuildMember
    {
        public const int NoSuchRequest = -10280013;
        public const int NoSuchMember = -10280014;
        public const int NotBelow = -10280015;
        public const int BadGrade = -10280016;
    }

    /// <summary>The refusals of <see cref="GuildSettingsCommands"/>.</summary>
    public static class GuildSettings
    {
        public const int UnknownPolicy = -10281001;
        public const int LongNotice = -10281002;
        public const int AlreadyAttended = -10281003;
    }

    /// <summary>The refusals of <see cref="AlchemyCommands"/>.</summary>
    public static class Alchemy
    {
        public const int NoSuchSlot = -10310401;
        public const int AlreadyOpened = -10310402;
        public const int LackOpenCost = -10310403;
        public const int LackVipRank = -10310404;
        public const int NotOpened = -10310301;
        public const int NoSuchSet = -10310201;
        public const int BadMaterial = -10310202;
        public const int LackExtractCost = -10310203;
    }

    /// <summary>The refusals of <see cref="ItemCommands"/>.</summary>
    public static class Item
    {
        public const int NoSuchMaterial = -10102501;
        public const int LackMaterialCost = -10102502;
        public const int OverMaterialMax = -10102503;
        public const int NotOwnedTitle = -10380201;
        public const int NoSuchRelic = -10140201;
        public const int RelicNotReached = -10140202;
        public const int LackRelicCost = -10140203;
    }

    /// <summary>The refusals of <see cref="ServerCollection"/>.</summary>
    public static class Collection
    {
        public const int NoSuchCollection = -10180201;
        public const int NothingToClaim = -10180202;
        public const int NoSuchEquipment = -10390201;
    }

    /// <summary>The refusals of <see cref="VehicleCommands"/>.</summary>
    public static class Vehicle
    {
        public const int NoSuchVehicle = -10290301;
        public const int AlreadyOwned = -10290302;
        public const int LackMoney = -10290303;
        public const int NotOwned = -10290201;
    }

    /// <summary>The refusals of <see cref="LobbyWorldCommands"/>.</summary>
    public static class LobbyWorld
    {
        /// <summary>The error index of an option the peer does not keep, or a page outside 1..5.</summary>
        public const int UnknownOption = -20150601;
    }

    /// <summary>The refusals of <see cref="OtherUserCommands"/>.</summary>
    public static class OtherUser
    {
        public const int NoSuchUser = -10100501;
    }

    /// <summary>The refusals of <see cref="PvpCommands"/>.</summary>
    public static class Pvp
    {
        public const int NoSeasonReward = -10320901;
        public const int NoTicket = -10320701, NotStarted = -10320301;
        public const int BadTicketCount = -10320801, TicketCapReached = -10320802, LackTicketPrice = -10320803;
    }

    /// <summary>The refusals of <see cref="BoxCommands"/>.</summary>
    public static class Box
    {
        /// <summary>A box the character does not hold (already opened).</summary>
        public const int DuplicatedBox = -19030201;

        /// <summary>A box that gives nothing: a reward-table box whose row is gone, or no box at all to open.</summary>
        public const int EmptyBox = -80000;
        public const int LackExtensionCost = -10150511, InventoryFull = -10150512;
    }

    /// <summary>The refusals of <see cref="OfferCommands"/>.</summary>
    public static class Offer
    {
        /// <summary>Not a daily pass, or not held.</summary>
        public const int NotHeld = -10270401;

        /// <summary>Today's reward was taken.</summary>
        public const int TakenToday = -10270402;

        /// <summary>No such gift, the event ended, or the gift was claimed.</summary>
        public const int GiftRefused = -10270403;
    }

    /// <summary>The refusals of <see cref="RandomBoxCommands"/>.</summary>
    public static class RandomBox
    {
        public const int UnknownBox = -35010001, LackMoney = -35010002, InventoryFull = -35010003, NotFree = -35010004, OwnedAvatar = -35010005, NotAChoice = -35010006;
    }

    /// <summary>The refusals of <see cref="ShopCommands"/>.</summary>
    public static class Shop
    {
        /// <summary>No such product, or one the peer does not sell for goods.</summary>
        public const int NoSuchProduct = -10270201;

        /// <summary>The character cannot pay the price.</summary>
        public const int LackPrice = -10270202;

        /// <summary>No purchase of the limited product is left this period.</summary>
        public const int LimitReached = -10270203;

        /// <summary>The ad of this kind was watched too recently.</summary>
        public const int AdResting = -10270204;

        /// <summary>The goods would pass their maximum.</summary>
        public const int OverMaximum = -10270205;

        /// <summary>The guild shop's next free deal has not come.</summary>
        public const int GuildNotFree = -10270206;

        /// <summary>The order is unknown, its token does not check, it names another product, or its goods went out already.</summary>
        public const int ReceiptRefused = -10270301;
    }

    /// <summary>The refusals of <see cref="ZoneCommands"/>.</summary>
    public static class Zone
    {
        /// <summary>The zone does not exist, or is not of the command's kind.</summary>
        public const int NoSuchZone = -10360201;

        /// <summary>The zone is not open to the character yet.</summary>
        public const int ZoneLocked = -10360202;

        /// <summary>The character cannot pay the entry.</summary>
        public const int LackEntryCost = -10360203;

        /// <summary>The clear or revive names a zone that is not the character's run in play.</summary>
        public const int NotInPlay = -10360204;

        /// <summary>The character cannot pay the revive.</summary>
        public const int LackReviveCost = -10360205;
    }
}
