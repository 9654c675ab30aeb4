/*
 * Declares JuanZhouPanel, a BaseUIPanel without members of its own.
 */
namespace Mosslight.Game.Chapter;

public sealed class JuanZhouPanel : BaseUIPanel;
