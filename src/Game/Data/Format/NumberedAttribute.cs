namespace Game.Data.Format;

/// <summary>
/// An array field filled from numbered columns: stem_1 .. stem_length, or, for a stem holding "{0}",
/// the stem with {0} replaced by 1 .. length ("param{0}").
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class NumberedAttribute : Attribute
{
    public NumberedAttribute(string stem, int length)
    {
        Stem = stem;
        Length = length;
    }

    public string Stem { get; }

    public int Length { get; }
}
