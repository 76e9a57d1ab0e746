using System.Buffers;
using System.Security.Cryptography;

namespace Everward.Server.Protocol;

/// <summary>Reads a body through, hashing it on the way, so that its digest is known once it has been read to the end.</summary>
sealed class DigestingStream(Stream body) : Stream
{
    const int DrainChunk = 16 * 1024;

    readonly IncrementalHash hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    /// <summary>The SHA-256 of what was read. Call it only once the body has been read to its end.</summary>
    public byte[] Hash() => hash.GetHashAndReset();

    /// <summary>Reads what the reader of the body left, keeping nothing of it.</summary>
    public async Task DrainAsync(CancellationToken cancel)
    {
        var chunk = ArrayPool<byte>.Shared.Rent(DrainChunk);
        try
        {
            while (await ReadAsync(chunk, cancel) > 0)
            {
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancel = default)
    {
        var read = await body.ReadAsync(buffer, cancel);
        hash.AppendData(buffer.Span[..read]);
        return read;
    }

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancel) =>
        ReadAsync(buffer.AsMemory(offset, count), cancel).AsTask();

    public override int Read(byte[] buffer, int offset, int count)
    {
        var read = body.Read(buffer, offset, count);
        hash.AppendData(buffer, offset, read);
        return read;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing) hash.Dispose();
        base.Dispose(disposing);
    }
}
