namespace Mosslight.Game.Ui;

/// <summary>
/// Names the <see cref="PanelType"/> that a panel class shows. Declaring it is all a screen's class needs: the
/// registry finds every class that carries it, and a test refuses a panel type that no class claims.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PanelAttribute(int panelType) : System.Attribute
{
    public int PanelType { get; } = panelType;
}
