namespace Orvenda.Engine.Device;

/// <summary>
/// Lets a bounded number of transfers run, in all and to each host, and queues the rest in order. A venue names thousands
/// of files; fetched all at once they would take as many sockets as the process may open.
/// </summary>
internal sealed class TransferGate(int total, int perHost)
{
    private readonly Dictionary<string, Host> _hosts = [];
    private int _running;

    /// <summary>Waits for a turn; disposing the result ends it.</summary>
    public Task<IDisposable> Enter(Uri address, CancellationToken cancellation)
    {
        var key = address.GetLeftPart(UriPartial.Authority);
        Waiter waiter;
        lock (_hosts)
        {
            if (!_hosts.TryGetValue(key, out var host))
                _hosts[key] = host = new Host(key);
            if (_running < total && host.Running < perHost)
                return Task.FromResult<IDisposable>(Take(host));
            waiter = new Waiter();
            host.Waiting.Enqueue(waiter);
        }

        // A waiter that gives up keeps its place in the queue, where it is passed over.
        waiter.Registration = cancellation.Register(() => waiter.Turn.TrySetCanceled(cancellation));
        return waiter.Turn.Task;
    }

    /// <summary>Called with the lock held.</summary>
    private Turn Take(Host host)
    {
        _running++;
        host.Running++;
        return new Turn(this, host);
    }

    private void Leave(Host host)
    {
        lock (_hosts)
        {
            _running--;
            host.Running--;
            GrantWaiting();
            if (host.Running == 0 && host.Waiting.Count == 0)
                _hosts.Remove(host.Key);
        }
    }

    /// <summary>Gives free turns to the waiting, going round the hosts. Called with the lock held.</summary>
    private void GrantWaiting()
    {
        var granted = true;
        while (_running < total && granted)
        {
            granted = false;
            foreach (var host in _hosts.Values)
            {
                if (_running >= total || host.Running >= perHost)
                    continue;
                while (host.Waiting.TryDequeue(out var waiter))
                {
                    // A waiter whose cancellation came first has given up its place.
                    if (waiter.Turn.Task.IsCompleted)
                        continue;
                    var turn = Take(host);
                    if (!waiter.Turn.TrySetResult(turn))
                    {
                        // Cancelled just now.
                        _running--;
                        host.Running--;
                        continue;
                    }
                    waiter.Registration.Dispose();
                    granted = true;
                    break;
                }
            }
        }
    }

    private sealed class Host(string key)
    {
        public string Key => key;

        public int Running { get; set; }

        public Queue<Waiter> Waiting { get; } = new();
    }

    private sealed class Waiter
    {
        public TaskCompletionSource<IDisposable> Turn { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public CancellationTokenRegistration Registration { get; set; }
    }

    private sealed class Turn(TransferGate gate, Host host) : IDisposable
    {
        private int _ended;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _ended, 1) == 0)
                gate.Leave(host);
        }
    }
}
