/*
 * Declares the treasure panel, which behaves just as BaseUIPanel does.
 */
namespace Mosslight.Game.Meta;

public sealed class TreasurePanel : BaseUIPanel;
