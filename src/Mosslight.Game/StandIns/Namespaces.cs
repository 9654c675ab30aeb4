namespace Mosslight.Game.Ai { }
