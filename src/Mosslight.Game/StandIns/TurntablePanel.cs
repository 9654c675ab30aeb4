/*
 * Declares the turntable panel, with BaseUIPanel's behaviour left unchanged.
 */
namespace Mosslight.Game.Meta;

public sealed class TurntablePanel : BaseUIPanel;
