using Game.Data.Tables;

namespace Game.Tools.Imports;

/// <summary>Server error comments: each row is read as a <see cref="ServerErrorDB"/>, and only its comment is stored, under its key.</summary>
public sealed class ServerErrorDBImport : DictionaryTableImport<int, string>
{
    public ServerErrorDBImport()
        : base("ServerErrorDB")
    {
    }

    protected override string KeyColumn => "key";

    protected override string ReadRow(SheetRow row) => Read(row).comment;

    protected override int KeyOf(SheetRow row, string record) => row.Int("key");

    private static ServerErrorDB Read(SheetRow row) => new()
    {
        key = row.Int("key"),
        comment = row.Text("comment"),
    };
}
