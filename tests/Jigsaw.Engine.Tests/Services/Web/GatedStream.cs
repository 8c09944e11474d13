namespace Jigsaw.Engine.Tests.Services.Web;

/// <summary>
/// A body that hands out its chunks one at a time, each only after the test calls <see cref="Release"/>; after
/// the last chunk it ends. A transfer can so be held in the middle, and a body can end short of its length.
/// </summary>
internal sealed class GatedStream : Stream
{
    private readonly Queue<byte[]> _chunks;
    private readonly SemaphoreSlim _gate = new(0);
    private byte[]? _current;
    private int _offset;

    public GatedStream(params byte[][] chunks)
    {
        _chunks = new Queue<byte[]>(chunks);
    }

    public void Release() => _gate.Release();

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        if (_current is null || _offset == _current.Length)
        {
            if (_chunks.Count == 0)
                return 0;
            await _gate.WaitAsync(cancellationToken).ConfigureAwait(false);
            _current = _chunks.Dequeue();
            _offset = 0;
        }
        int n = Math.Min(buffer.Length, _current.Length - _offset);
        _current.AsMemory(_offset, n).CopyTo(buffer);
        _offset += n;
        return n;
    }

    public override int Read(byte[] buffer, int offset, int count) =>
        ReadAsync(buffer.AsMemory(offset, count)).AsTask().GetAwaiter().GetResult();

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            _gate.Dispose();
        base.Dispose(disposing);
    }
}
