/*
 * Reports that no guide is running, and StartGuide does not change that.
 */
namespace Mosslight.Game.Meta;

public sealed class GuideManager : BaseManager
{
    public bool GuideIsDoing => false;
    public int[]? getNextStepRefreshBagType => null;
    public void StartGuide(int panelId) { }
}
