/*
 * Fetches the helper from World.Service at each use of Inst; the instance methods have empty
 * bodies.
 */
namespace Mosslight.Game.Platform;

public sealed class PlatformHelper
{
    public static PlatformHelper Inst => World.Service<PlatformHelper>();
    public void init() { }
    public void callBack(string msg) { }
    public void exitApplication() { }
    public void adBanner(object[] param) { }
    public void adInterstitial(object[] param) { }
}
