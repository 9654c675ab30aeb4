/*
 * Declares the power purchase panel, with BaseUIPanel's behaviour left as it is.
 */
namespace Mosslight.Game.Meta;

public sealed class BuyPowerPanel : BaseUIPanel;
