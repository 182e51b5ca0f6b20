/*
 * Checks that NativeText encodes a string again only when its content changes, and that the bytes
 * are zero-terminated UTF-8.
 */
namespace Scopeline.Desktop.Tests;

public sealed unsafe class NativeTextTests
{
    [Fact]
    public void ATextIsEncodedAgainOnlyWhenItChanges()
    {
        using var t = new NativeText();
        // The counter is static, so only its growth from here is compared.
        int before = NativeText.Encodings;
        t.Get("Score 10");
        t.Get("Score 10");
        t.Get(string.Concat("Score ", "10")); // equal content, another string
        Assert.Equal(1, NativeText.Encodings - before);
        sbyte* b = t.Get("Ünïcode ✓");
        Assert.Equal(2, NativeText.Encodings - before);
        var s = new string(b, 0, Length(b), System.Text.Encoding.UTF8);
        Assert.Equal("Ünïcode ✓", s);
    }

    static int Length(sbyte* p) { int n = 0; while (p[n] != 0) n++; return n; }
}
