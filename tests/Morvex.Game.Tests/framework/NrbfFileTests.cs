/*
 * Writes a list of books with NrbfFile through the hand-made map in Books and reads it back. The
 * platform's own NrbfDecoder checks the written form, and further tests feed the reader a foreign
 * class and damaged bytes. Each test gets its own instance and so its own temporary file, which
 * Dispose deletes.
 */
using System.Formats.Nrbf;
using CsCheck;

namespace Morvex.Game.Tests;

public sealed class NrbfFileTests : IDisposable
{
    private const string Library = "Shelf, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// Pairs each stored member name with a getter for writing and a setter for reading. Writer and
    /// reader share this map, so a changed name or type affects both sides at once.
    /// </summary>
    private static readonly NrbfType<List<Book>> Books = Nrbf.List(
        new NrbfClass<Book>("Shelf.Book", Library)
            .Member("Title", Nrbf.String, book => book.Title, (book, value) => book.Title = value)
            .Member("Day", Nrbf.Enum<DayOfWeek>("Shelf.Day", Library), book => book.Day, (book, day) => book.Day = day)
            .Member("Lent", Nrbf.DateTime, book => book.Lent, (book, value) => book.Lent = value)
            .Member("Marks", Nrbf.Dictionary(Nrbf.Int32), book => book.Marks, (book, value) => book.Marks = value)
    );

    /// <summary>
    /// The second book keeps its defaults, which covers a null title, an empty dictionary and the
    /// default date; the first brings a non-ASCII letter and a negative number.
    /// </summary>
    private static readonly List<Book> Sample =
    [
        new()
        {
            Title = "Anatomie für alle",
            Day = DayOfWeek.Friday,
            Lent = new DateTime(2024, 2, 29, 1, 2, 3, DateTimeKind.Utc),
            Marks = { ["heart"] = 12, ["lung"] = -3 },
        },
        new(),
    ];

    private readonly string path = Path.GetTempFileName();

    public void Dispose() => File.Delete(path);

    [Fact]
    public void WritesTheStandardFormAndReadsItBack()
    {
        NrbfFile.Write(path, Books, Sample);

        var read = NrbfFile.Read(path, Books);
        Assert.Equivalent(Sample, read, strict: true);
        // DateTime equality ignores the kind, so it needs a check of its own.
        Assert.Equal(DateTimeKind.Utc, read[0].Lent.Kind);

        using var stream = File.OpenRead(path);
        // A decoder independent of NrbfFile shows that the bytes follow the format, which a round
        // trip alone could not.
        var root = NrbfDecoder.DecodeClassRecord(stream);
        Assert.Equal($"System.Collections.Generic.List`1[[Shelf.Book, {Library}]]", root.TypeName.FullName);
        Assert.Equal(["_items", "_size", "_version"], root.MemberNames);
    }

    [Fact]
    public void RefusesAnotherClass()
    {
        // The map has another class name and no members, so the file is a well-formed list of
        // something that Books does not describe.
        NrbfFile.Write(path, Nrbf.List(new NrbfClass<Book>("Shelf.Trap", Library)), Sample);

        Assert.Throws<InvalidDataException>(() => NrbfFile.Read(path, Books));
    }

    [Fact]
    public void AnyDamageEitherReadsOrIsReportedAsSuch()
    {
        NrbfFile.Write(path, Books, Sample);
        byte[] sound = File.ReadAllBytes(path);

        // A cut at any of these positions loses at least the last byte; otherwise one byte is
        // replaced. The samples run on one thread because they all overwrite the same file.
        Gen.Select(Gen.Int[0, sound.Length - 1], Gen.Byte, Gen.Bool)
            .Sample(
                (at, value, cut) =>
                {
                    byte[] damaged = cut ? sound[..at] : [.. sound[..at], value, .. sound[(at + 1)..]];
                    File.WriteAllBytes(path, damaged);
                    var error = Record.Exception(() => NrbfFile.Read(path, Books));
                    // A replaced byte may go unnoticed, for instance when it equals the old one or
                    // changes a letter of the title. A shortened file has to be refused, and no
                    // other kind of exception may escape.
                    Assert.True(error is InvalidDataException || (error is null && !cut), error?.ToString());
                },
                iter: 2000,
                threads: 1
            );
    }

    private sealed class Book
    {
        public string? Title { get; set; }

        public DayOfWeek Day { get; set; }

        public DateTime Lent { get; set; }

        public Dictionary<string, int> Marks { get; set; } = [];
    }
}
