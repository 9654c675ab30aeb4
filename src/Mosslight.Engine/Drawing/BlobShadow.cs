namespace Mosslight.Engine;

/// <summary>
/// A round shadow on the ground below its object, however high that is. It does not show among widgets.
/// </summary>
public sealed class BlobShadow : Visual
{
    /// <summary>In the object's units.</summary>
    public float Radius { get; set; } = 0.5f;

    public float Opacity { get; set; } = 0.28f;
}
