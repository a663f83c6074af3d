using System.Collections.Concurrent;
using System.Text;
using Orvenda.Engine.Device;

namespace Orvenda.Guide.Tests;

/// <summary>
/// Breaks one transfer or one file write on purpose. It stands where the device's network and disk are plugged in, so
/// the guide meets these failures exactly as it would meet real ones.
/// </summary>
public sealed class Faults
{
    private readonly ConcurrentDictionary<string, string> _garbled = new();
    private readonly ConcurrentDictionary<string, Awaitable> _held = new();
    private int _requests, _writes, _failRequest, _failWrite;

    /// <summary>Transfers and writes since the last <see cref="Arm"/>.</summary>
    public int Requests => _requests;

    public int Writes => _writes;

    /// <summary>Starts counting afresh, and fails the given transfer or write (counted from 1; 0 fails none).</summary>
    public void Arm(int request = 0, int write = 0)
    {
        (_requests, _writes, _failRequest, _failWrite) = (0, 0, request, write);
        Sent.Clear();
    }

    /// <summary>Every transfer since the last <see cref="Arm"/>: its address, and whether it carried a token.</summary>
    public ConcurrentQueue<(string Address, bool Token)> Sent { get; } = new();

    /// <summary>From now on, a good answer to this path (without its query) has this body instead; null ends that.</summary>
    public void Garble(string path, string? body)
    {
        if (body is null)
            _garbled.TryRemove(path, out _);
        else
            _garbled[path] = body;
    }

    /// <summary>Holds back the requests to this path (without its query) until the task ends.</summary>
    public void Hold(string path, Awaitable until) => _held[path] = until;

    public HttpMessageHandler Around(HttpMessageHandler network) => new Line(this) { InnerHandler = network };

    public IFileWriter Around(IFileWriter disk) => new Disk(this, disk);

    /// <summary>The failed transfer gets half of its answer, then the line drops.</summary>
    private sealed class Line(Faults faults) : DelegatingHandler
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
        {
            faults.Sent.Enqueue((request.RequestUri!.ToString(), request.Headers.Authorization is not null));
            if (faults._held.TryGetValue(request.RequestUri.AbsolutePath, out var hold))
                await hold.WaitAsync(cancellation);
            var response = await base.SendAsync(request, cancellation);
            if (response.IsSuccessStatusCode && faults._garbled.TryGetValue(request.RequestUri.AbsolutePath, out var junk))
            {
                // The real answer is read to its end first, so that its connection is free for the next request.
                using (response.Content)
                    await response.Content.LoadIntoBufferAsync(cancellation);
                response.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(junk));
            }
            if (Interlocked.Increment(ref faults._requests) != faults._failRequest)
                return response;

            var body = await response.Content.ReadAsByteArrayAsync(cancellation);
            response.Content = new StreamContent(new BrokenStream(body[..(body.Length / 2)]));
            return response;
        }
    }

    private sealed class BrokenStream(byte[] start) : MemoryStream(start)
    {
        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellation = default) =>
            Position < Length ? base.ReadAsync(buffer, cancellation) : throw new IOException("The line dropped.");

        public override int Read(byte[] buffer, int offset, int count) =>
            Position < Length ? base.Read(buffer, offset, count) : throw new IOException("The line dropped.");
    }

    private sealed class Disk(Faults faults, IFileWriter disk) : IFileWriter
    {
        public void Write(string path, ReadOnlySpan<byte> content)
        {
            if (Interlocked.Increment(ref faults._writes) == faults._failWrite)
                throw new IOException($"The disk is full: {path}");
            disk.Write(path, content);
        }
    }
}
