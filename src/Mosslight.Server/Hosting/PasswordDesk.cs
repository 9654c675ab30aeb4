namespace Mosslight.Server;

/// <summary>
/// Where passwords are hashed: a few threads of its own and a bounded queue, so that however many logins arrive, the
/// requests of players already in never wait behind them. Logins from connections that have not yet guessed wrong go
/// first; when the queue is full, the login that ranks last is told that the server is busy. A login whose connection
/// has hung up leaves the queue unhashed, so that strangers who send a password and go cannot fill it.
/// </summary>
internal sealed class PasswordDesk : IDisposable
{
    /// <summary>Logins waiting beyond this are turned away at once.</summary>
    public const int MaxWaiting = 1000;

    private readonly PriorityQueue<Job, (int Rank, long Order)> _waiting = new();
    private readonly object _lock = new();
    private readonly List<Thread> _clerks;
    private long _arrivals;
    private bool _closed;

    public PasswordDesk(int clerks)
    {
        _clerks = [.. Enumerable.Range(0, clerks).Select(number => new Thread(Serve)
        {
            IsBackground = true,
            Name = $"Password clerk {number + 1}",
        })];
        foreach (var clerk in _clerks) clerk.Start();
    }

    /// <summary>One clerk for every four processors, at least one and at most four.</summary>
    public static int ClerksFor(int processors) => Math.Clamp(processors / 4, 1, 4);

    /// <summary>Runs the work on a clerk once those of a better rank, and those before it, are done.</summary>
    /// <param name="rank">Lower goes first: the failures already seen on the connection that asks.</param>
    /// <param name="gone">Tells whether anyone still waits for the answer.</param>
    /// <exception cref="Refusal">The queue is full of logins that rank as well or better.</exception>
    public Task<T> Take<T>(int rank, Func<T> work, Func<bool>? gone = null)
    {
        var job = new Job<T>(work, gone);
        List<Job> turnedAway = [];
        lock (_lock)
        {
            if (_closed) throw new Refusal(Reason.ServerBusy);
            var key = (rank, _arrivals++);
            if (_waiting.Count >= MaxWaiting)
            {
                foreach (var (left, _) in _waiting.UnorderedItems.Where(item => item.Element.IsGone).ToList())
                {
                    _waiting.Remove(left, out _, out _);
                    turnedAway.Add(left);
                }
            }
            if (_waiting.Count >= MaxWaiting)
            {
                // The last in rank leaves; among equals, the latest.
                var worst = _waiting.UnorderedItems.MaxBy(item => item.Priority);
                if (worst.Priority.CompareTo(key) < 0)
                {
                    turnedAway.ForEach(left => left.TurnAway());
                    throw new Refusal(Reason.ServerBusy);
                }
                turnedAway.Add(worst.Element);
                _waiting.Remove(worst.Element, out _, out _);
            }
            _waiting.Enqueue(job, key);
            Monitor.Pulse(_lock);
        }
        turnedAway.ForEach(left => left.TurnAway());
        return job.Done;
    }

    /// <summary>The logins waiting for a clerk.</summary>
    public int Waiting
    {
        get
        {
            lock (_lock) return _waiting.Count;
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _closed = true;
            Monitor.PulseAll(_lock);
        }
        foreach (var clerk in _clerks) clerk.Join();
        while (_waiting.TryDequeue(out var job, out _)) job.TurnAway();
    }

    private void Serve()
    {
        while (true)
        {
            Job job;
            lock (_lock)
            {
                while (_waiting.Count == 0 && !_closed) Monitor.Wait(_lock);
                if (_closed) return;
                job = _waiting.Dequeue();
            }
            if (job.IsGone) job.TurnAway();
            else job.Run();
        }
    }

    private abstract class Job(Func<bool>? gone)
    {
        public bool IsGone => gone?.Invoke() ?? false;

        public abstract void Run();

        public abstract void TurnAway();
    }

    private sealed class Job<T>(Func<T> work, Func<bool>? gone) : Job(gone)
    {
        private readonly TaskCompletionSource<T> _done = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Task<T> Done => _done.Task;

        public override void Run()
        {
            try
            {
                _done.SetResult(work());
            }
            catch (Exception error)
            {
                _done.SetException(error);
            }
        }

        public override void TurnAway() => _done.TrySetException(new Refusal(Reason.ServerBusy));
    }
}
