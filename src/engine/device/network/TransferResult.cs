namespace Orvenda.Engine.Device;

/// <summary>How a transfer ended: what came of the body, and the error unless it was a success.</summary>
public sealed record TransferResult(byte[] Body, Exception? Error)
{
    public byte[] BodyOrThrow() => Error is null ? Body : throw Error;
}
