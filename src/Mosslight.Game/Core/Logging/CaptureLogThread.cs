using System.Collections.Concurrent;

namespace Mosslight.Game.Core;

/// <summary>
/// Turns an error in the engine's log, from whatever thread, into a paused game behind the error panel.
/// </summary>
public sealed class CaptureLogThread : Behaviour
{
    private readonly ConcurrentQueue<string> reports = new();

    public void CaptureLogHandler(string condition, string stackTrace, LogKind type)
    {
        if (type is LogKind.Error or LogKind.Exception)
            reports.Enqueue($"{type} >> {condition}\n{Environment.StackTrace}\n{stackTrace}");
    }

    protected override void OnCreated() => World.Log.Received += CaptureLogHandler;

    protected override void OnUpdate()
    {
        if (reports.IsEmpty || World.Find<GamesManager>() == null) return;
        // Showing a report may fail and cause another, which has to wait for the next frame.
        for (int due = reports.Count; due > 0 && reports.TryDequeue(out string? report); due--)
        {
            GamesManager.pause();
            GamesManager.uiMgr.OpenUI(PanelType.ERROR, report);
        }
    }

    protected override void OnDestroy() => World.Log.Received -= CaptureLogHandler;
}
