/*
 * Declares the pursuit panel, a BaseUIPanel without members of its own.
 */
namespace Mosslight.Game.Chapter;

public sealed class PursuitPanel : BaseUIPanel;
