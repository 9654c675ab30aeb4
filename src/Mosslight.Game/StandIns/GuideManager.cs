namespace Mosslight.Game.Meta;

public sealed class GuideManager : BaseManager
{
    public bool GuideIsDoing => false;
    public void StartGuide(int panelId) { }
}
