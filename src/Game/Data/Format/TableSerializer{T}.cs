namespace Game.Data.Format;

/// <summary>A serializer of values of type <typeparamref name="T"/>.</summary>
public abstract class TableSerializer<T> : TableSerializer
{
    protected TableSerializer(string typeName)
        : base(typeName)
    {
    }

    public sealed override Type ValueType => typeof(T);

    public abstract void Write(T value, TableWriter writer);

    public abstract T Read(TableReader reader);
}
