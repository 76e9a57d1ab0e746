using System.Buffers.Binary;

namespace Everward.Server.Storage;

/// <summary>
/// Reads the database's write-ahead log as SQLite would at its next start. SQLite stops at the first frame that fails
/// its checksum and drops whatever follows without a word, though it may hold commits that were acknowledged. What was
/// acknowledged shows in two places: the index beside the log names its last commit, and since each frame's checksum
/// builds on the one stored in the frame before, the commits after a damaged frame can still be checked.
/// </summary>
static class WriteAheadLog
{
    const int HeaderSize = 32;
    const int FrameHeaderSize = 24;
    const uint Magic = 0x377f0682;
    const int IndexHeaderSize = 48;

    /// <summary>How many acknowledged commits SQLite would drop; 0 when the log is whole or ends in an unfinished one.</summary>
    public static int LostCommits(string databasePath)
    {
        var path = databasePath + "-wal";
        if (!File.Exists(path)) return 0;

        var log = File.ReadAllBytes(path);
        if (log.Length < HeaderSize || (BinaryPrimitives.ReadUInt32BigEndian(log) & ~1u) != Magic) return 0;

        var isBigEndian = (BinaryPrimitives.ReadUInt32BigEndian(log) & 1) == 1;
        var pageSize = (int)BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(8));
        if (pageSize is < 512 or > 65536 || Checksum(isBigEndian, (0, 0), log.AsSpan(0, 24)) != Stored(log, 24)) return 0;

        var salts = log.AsSpan(16, 8).ToArray();
        var frameSize = FrameHeaderSize + pageSize;
        var commits = new List<int>();
        var (previous, kept, isDamaged, acknowledged) = (Stored(log, 24), 0, false, 0);
        for (var (start, number) = (HeaderSize, 1); start + frameSize <= log.Length; start += frameSize, number++)
        {
            var frame = log.AsSpan(start, frameSize);
            var sum = Checksum(isBigEndian, Checksum(isBigEndian, previous, frame[..8]), frame[FrameHeaderSize..]);
            var isValid = frame.Slice(8, 8).SequenceEqual(salts) && sum == Stored(log, start + 16);
            var isCommit = BinaryPrimitives.ReadUInt32BigEndian(frame[4..]) != 0;
            if (isCommit) commits.Add(number);

            isDamaged |= !isValid;
            if (isValid && isCommit) (kept, acknowledged) = (isDamaged ? kept : number, number);

            // Checking each frame from the sum stored before it, rather than the one worked out, finds the commits after
            // a damaged frame.
            previous = Stored(log, start + 16);
        }

        // A log cut short may lose commits whose frames are gone altogether.
        var indexed = LastIndexedCommit(databasePath + "-shm", salts);
        var isCut = indexed > (log.Length - HeaderSize) / frameSize;
        acknowledged = Math.Max(acknowledged, indexed);
        return Math.Max(commits.Count(number => number > kept && number <= acknowledged), isCut ? 1 : 0);
    }

    /// <summary>The last commit that the index names, or 0. It holds two copies of its header, the second as a check.</summary>
    static int LastIndexedCommit(string path, byte[] salts)
    {
        if (!File.Exists(path)) return 0;

        var index = new byte[IndexHeaderSize * 2];
        using (var file = File.OpenRead(path))
        {
            if (file.ReadAtLeast(index, index.Length, throwOnEndOfStream: false) < index.Length) return 0;
        }

        var header = index.AsSpan(0, IndexHeaderSize);
        var copy = index.AsSpan(IndexHeaderSize);
        var isCurrent = header.SequenceEqual(copy) && header[12] == 1 && header.Slice(32, 8).SequenceEqual(salts);
        return isCurrent ? (int)BinaryPrimitives.ReadUInt32LittleEndian(header[16..]) : 0;
    }

    static (uint, uint) Stored(byte[] log, int at) =>
        (BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(at)), BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(at + 4)));

    /// <summary>SQLite's running sum over pairs of 32-bit words, in the byte order that the log's magic names.</summary>
    static (uint, uint) Checksum(bool isBigEndian, (uint, uint) seed, ReadOnlySpan<byte> data)
    {
        var (s0, s1) = seed;
        for (var i = 0; i + 8 <= data.Length; i += 8)
        {
            var (x0, x1) = (Word(isBigEndian, data[i..]), Word(isBigEndian, data[(i + 4)..]));
            s0 += x0 + s1;
            s1 += x1 + s0;
        }

        return (s0, s1);
    }

    static uint Word(bool isBigEndian, ReadOnlySpan<byte> data) =>
        isBigEndian ? BinaryPrimitives.ReadUInt32BigEndian(data) : BinaryPrimitives.ReadUInt32LittleEndian(data);
}
