using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A page of the PVP notice board. Table "PvpNoticeboardDB", a list shown in file order.</summary>
[Table("PvpNoticeboardDB")]
public sealed class PvpNoticeboardDB
{
    public int index;
    public int active_flag;
    public string page_type = null!;
    public string image_name = null!;
}
