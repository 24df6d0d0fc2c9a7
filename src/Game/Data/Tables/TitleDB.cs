using Game.Data.Format;

namespace Game.Data.Tables;

/// <summary>A title, its obtaining condition and the options it gives. Table "TitleData", keyed by <see cref="title_id"/>.</summary>
[Table("TitleData", Key = "title_id")]
public sealed class TitleDB
{
    public int title_id;
    public int active_flag;
    public int title_sort;
    public string title_type = null!;
    [RefersTo("LanguageDB")]
    public string name = null!;
    public string title_res = null!;
    public string target_class = null!;
    public string target_type = null!;
    public string target_value = null!;
    public string target_value_ex = null!;
    public int target_count;
    [RefersTo("LanguageDB")]
    public string active_desc = null!;
    // Numbered without "_": state_type1 .. state_type5.
    [Numbered("state_type{0}", 5)]
    public int[] state_type = new int[5];
    [Numbered("state_value{0}", 5)]
    public float[] state_value = new float[5];
}
