namespace Mosslight.Config;

/// <summary>A pair of whole numbers.</summary>
public sealed class DInt
{
    public int key;
    public int value;

    public DInt clone() => (DInt)MemberwiseClone();
}
