/*
 * Declares the retry panel, which behaves just as BaseUIPanel does.
 */
namespace Mosslight.Game.Chapter;

public sealed class RetryPanel : BaseUIPanel;
