namespace Engine.UI;

/// <summary>Which characters a text input accepts.</summary>
public enum InputValidation
{
    /// <summary>Any printable character.</summary>
    None,

    /// <summary>Digits, with one leading minus.</summary>
    Integer,

    /// <summary>Digits and one decimal point, with one leading minus.</summary>
    Float,

    /// <summary>ASCII letters and digits.</summary>
    Alphanumeric,

    /// <summary>Letters of any script and single spaces between words.</summary>
    Name,
}
