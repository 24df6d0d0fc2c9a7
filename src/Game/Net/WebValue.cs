namespace Game.Net;

/// <summary>How a request key's value travels: which integers go as numbers and which as decimal text is fixed per key.</summary>
public enum WebValue
{
    /// <summary>A JSON string; a missing text is null.</summary>
    Text,

    /// <summary>A 32-bit integer as a JSON number.</summary>
    Int,

    /// <summary>A 64-bit integer as a JSON number.</summary>
    Long,

    /// <summary>A 32-bit float as a JSON number.</summary>
    Float,

    /// <summary>A 32-bit integer as a JSON string of decimal digits.</summary>
    IntAsText,

    /// <summary>A 64-bit integer as a JSON string of decimal digits.</summary>
    LongAsText,

    /// <summary>A list of 64-bit integers as a JSON array of numbers.</summary>
    LongList,

    /// <summary>A list of 32-bit integers as a JSON array of numbers.</summary>
    IntList,

    /// <summary>A list of records as a JSON array of objects, fields in declaration order.</summary>
    Records,
}
