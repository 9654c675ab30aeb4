/*
 * Declares the comic panel, which behaves just as BaseUIPanel does.
 */
namespace Mosslight.Game.Chapter;

public sealed class ComicPanel : BaseUIPanel;
