using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A portrait or portrait edge and its obtaining condition. Table "PortraitDB", keyed by <see cref="portrait_id"/>.</summary>
[Table("PortraitDB", Key = "portrait_id")]
public sealed class PortraitDB
{
    public string portrait_id = null!;
    [RefersTo("LanguageDB")]
    public string data_name = null!;
    public string portrait_type = null!;
    public string atlas_id = null!;
    public string icon_id = null!;
    public string target_class = null!;
    public string target_type = null!;
    public string target_value = null!;
    public string target_value_ex = null!;
    public long target_count;
    public bool enable_flag;
    [RefersTo("LanguageDB")]
    public string portrait_data_desc = null!;
}
