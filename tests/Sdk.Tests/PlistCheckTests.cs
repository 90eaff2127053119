/*
 * Checks that damaged, self-referring or excessive property lists give no entries and one logged
 * error, and that proper lists in binary, text and XML form are read whole. Small helpers assemble
 * binary lists byte by byte, so that one reference, count or offset can be made wrong while the
 * rest stays valid. The cases write their bytes into the world's data folder, load them through
 * QorLoadPlistConfig and then look at world.Errors.
 */
using System.Text;
using Claunia.PropertyList;

namespace Sdk.Tests;

public sealed class PlistCheckTests : IDisposable
{
    private readonly SdkWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>A binary list of the given objects in order, one-byte offsets and references unless asked.</summary>
    private static byte[] Binary(byte[][] objects, int top = 0, ulong? count = null, int? tableAt = null)
    {
        var file = new List<byte>(Encoding.ASCII.GetBytes("bplist00"));
        var offsets = new List<int>();
        foreach (var o in objects)
        {
            // Offsets count from the start of the file, so the first object sits at 8, just after
            // the header.
            offsets.Add(file.Count);
            file.AddRange(o);
        }

        var table = file.Count;
        // One byte per offset reaches positions up to 255; an object that starts later would get a
        // wrapped offset.
        file.AddRange(offsets.Select(o => (byte)o));
        // The trailer is 32 bytes: six filler bytes, the offset size, the reference size, then
        // three eight-byte numbers for the object count, the top object and the table position.
        file.AddRange(new byte[6]);
        file.Add(1);
        file.Add(1);
        // A case can pass its own count or table position here to make the trailer disagree with
        // the objects.
        file.AddRange(BigEndian(count ?? (ulong)objects.Length));
        file.AddRange(BigEndian((ulong)top));
        file.AddRange(BigEndian((ulong)(tableAt ?? table)));
        return [.. file];
    }

    /// <summary>
    /// GetBytes follows the machine's byte order, so the reversal gives the big-endian form the
    /// format needs on little-endian machines.
    /// </summary>
    private static byte[] BigEndian(ulong v) => [.. BitConverter.GetBytes(v).Reverse()];

    /// <summary>
    /// The length shares a byte with the type and has four bits, of which 15 means that a separate
    /// count follows. This suits strings of up to 14 letters; "k" becomes 0x51, 0x6B.
    /// </summary>
    private static byte[] Ascii(string s) => [(byte)(0x50 | s.Length), .. Encoding.ASCII.GetBytes(s)];

    // A dictionary {"k": object 2} whose value is what the case puts in object 2.
    private static byte[] DictOf(params byte[][] rest) => Binary([[0xD1, 1, 2], Ascii("k"), .. rest]);

    /// <summary>
    /// Objects 0 and 1 are the dictionary and its key, so level i is object 2 + i and points to 3 +
    /// i. Chain(3) makes object 2 hold 3, and 3 hold 4, which is the plain value false.
    /// </summary>
    private static byte[] Chain(int length) =>
        Binary([[0xD1, 1, 2], Ascii("k"), .. Enumerable.Range(0, length).Select(i => i == length - 1 ? new byte[] { 0x08 } : [0xA1, (byte)(3 + i)])]);

    // Each level an array holding the next level twice: small on disk, a million values when walked.
    private static byte[] Doubling(int levels) =>
        Binary([[0xD1, 1, 2], Ascii("k"), .. Enumerable.Range(0, levels).Select(i => i == levels - 1 ? new byte[] { 0x09 } : [0xA2, (byte)(3 + i), (byte)(3 + i)])]);

    /// <summary>
    /// Each row breaks one thing. In the first, object 0 is an array whose only reference is 0,
    /// itself. The oversized data claims 0x7FFFFFFF bytes and supplies three. Doubling(24) has 23
    /// arrays that each name the next twice, so a full walk would meet the last value 2^23 =
    /// 8,388,608 times.
    /// </summary>
    public static TheoryData<string, byte[]> Hostile => new()
    {
        { "a binary list that holds itself", Binary([[0xA1, 0]]) },
        { "two arrays that hold each other", DictOf([0xA1, 3], [0xA1, 2]) },
        { "a reference past the last object", DictOf([0xA1, 9]) },
        { "an offset table past the objects", Binary([[0x08]], tableAt: 200) },
        { "a trailer that claims billions of objects", Binary([[0x08]], count: 0xFFFFFFFF) },
        { "a data count larger than the file", DictOf([0x4F, 0x12, 0x7F, 0xFF, 0xFF, 0xFF, 1, 2, 3]) },
        { "a string count larger than the file", DictOf([0x6F, 0x13, 0, 0, 0, 0, 0x7F, 0xFF, 0xFF, 0xFF]) },
        { "binary nesting past the depth limit", Chain(PlistCheck.MaxDepth + 5) },
        { "shared values that multiply when walked", Doubling(24) },
        { "XML nested 20 000 deep", Encoding.UTF8.GetBytes("<?xml version=\"1.0\"?><plist><dict><key>k</key>" + string.Concat(Enumerable.Repeat("<array>", 20_000)) + string.Concat(Enumerable.Repeat("</array>", 20_000)) + "</dict></plist>") },
        { "text form data of 40 000 digits", Encoding.UTF8.GetBytes("{k = <" + new string('0', 40_000) + ">;}") },
        { "text form text of 40 000 letters", Encoding.UTF8.GetBytes("{k = \"" + new string('x', 40_000) + "\";}") },
        { "text form bare word of 40 000 letters", Encoding.UTF8.GetBytes("{k = " + new string('x', 40_000) + ";}") },
        { "text form nested 20 000 deep", Encoding.UTF8.GetBytes("{k = " + new string('(', 20_000) + new string(')', 20_000) + ";}") },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_property_list_is_reported_damaged_and_gives_no_entries(string name, byte[] bytes)
    {
        var path = Path.Combine(world.DataFolder, "hostile.plist");
        File.WriteAllBytes(path, bytes);

        Assert.Empty(QorLoadPlistConfig.GetAllFromPlist(path));

        // Exactly one error is expected, naming the file; the case name serves only to label a
        // failed assertion.
        var error = Assert.Single(world.Errors);
        Assert.True(error.Contains("hostile.plist", StringComparison.Ordinal) && error.Contains("not a readable property list", StringComparison.Ordinal), $"{name}: {error}");
    }

    [Fact]
    public void Deep_XML_shipped_as_a_resource_is_refused_before_it_is_parsed()
    {
        var text = "<?xml version=\"1.0\"?><plist><dict><key>k</key>" + string.Concat(Enumerable.Repeat("<dict>", 20_000)) + string.Concat(Enumerable.Repeat("</dict>", 20_000)) + "</dict></plist>";
        File.WriteAllText(Path.Combine(world.DataFolder, "deep" + QorLoadPlistConfig.XmlExtension), text);
        Engine.Resources.Register("/deep", new Engine.TextContent("/deep", Encoding.UTF8.GetBytes(text)));

        Assert.Empty(QorLoadPlistConfig.GetAllFromXML("/deep"));
        // The wording identifies the depth check as the source of the refusal, as opposed to a
        // general parse failure.
        Assert.Contains("nested deeper", Assert.Single(world.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void Lists_of_every_form_within_the_limits_are_read_whole()
    {
        // Written by the reader's own library: long counts, shared values, nesting, data.
        var shared = new NSString("shared");
        // Twenty items exceed the 14 that fit in the type byte, so the writer has to use a
        // separate count. The long name and the 40 data bytes do the same for their types.
        var inner = new NSArray(Enumerable.Range(0, 20).Select(i => (NSObject)new NSNumber(i)).ToArray());
        // The "twice" entry refers to one string three times, which is legal: a reader must not
        // mistake repeated use for a cycle.
        var root = new NSDictionary
        {
            { "app_name", new NSString("A name longer than fifteen characters") },
            { "ids", inner },
            { "twice", new NSArray(shared, shared, new NSArray(shared)) },
            { "blob", new NSData(new byte[40]) },
        };
        var binary = Path.Combine(world.DataFolder, "written.plist");
        PropertyListParser.SaveAsBinary(root, new FileInfo(binary));
        var text = Path.Combine(world.DataFolder, "text.plist");
        // The brackets inside the quoted text and the comments are not nesting and must not count
        // towards the depth. The escaped quote must not end the string either.
        File.WriteAllText(text, "{ app_name = \"((( {{{ \\\" \"; /* ((((( */ ids = (1, (2, 3)); // {{{{\n}");
        var xml = Path.Combine(world.DataFolder, "x.plist");
        // The byte order mark, declaration and document type come before the root element, so
        // recognising the XML form has to cope with all three.
        File.WriteAllText(xml, "\uFEFF<?xml version=\"1.0\"?>\n<!DOCTYPE plist PUBLIC \"-//Apple//DTD PLIST 1.0//EN\" \"http://www.apple.com/DTDs/PropertyList-1.0.dtd\">\n<plist version=\"1.0\"><dict><key>app_name</key><string>x &amp; y</string></dict></plist>");

        Assert.Equal(["app_name", "ids", "twice", "blob"], QorLoadPlistConfig.GetAllFromPlist(binary).Select(p => p.Key));
        Assert.Equal(["app_name", "ids"], QorLoadPlistConfig.GetAllFromPlist(text).Select(p => p.Key));
        Assert.Equal("((( {{{ \" ", QorLoadPlistConfig.GetAllFromPlist(text)[0].Value);
        Assert.Equal("x & y", Assert.Single(QorLoadPlistConfig.GetAllFromPlist(xml)).Value);
        Assert.Empty(world.Errors);
    }
}
