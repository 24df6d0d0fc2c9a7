using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>An advertised package pop-up of one or two products. Table "PopupAdDB", a list in sheet order.</summary>
[Table("PopupAdDB")]
public sealed class PopupAdDB
{
    public int id;
    public int active_flag;
    public string page_name = null!;
    public string point_icon = null!;
    public int newshop_index_1;
    public int newshop_index_2;
    public string image_name = null!;
    public int button_pos;
}
