/*
 * Checks which URLs Application passes on, how seeded random numbers behave and that the network
 * state is cached. The URL tests put a list's Add method in UrlOpenerOverride, so the exact text
 * handed over can be inspected and nothing is launched.
 */
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Tests.Engine;

public class ApplicationTests : EngineFixture
{
    /// <summary>
    /// An accepted URL must reach the opener once with its scheme kept and no raw space, so the row
    /// containing spaces has to arrive escaped. A refused one leaves the list empty and logs a
    /// warning.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/help?a=1&b=2", true)]
    [InlineData("mailto:help@example.org?subject=ThiefTown%20V1.0&body=%E4%BD%A0%E5%A5%BD%0AApp%20version=1.0", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://x.org/; rm -rf ~", true)] // one argument, never a shell: the text cannot run
    [InlineData("not a url", false)]
    [InlineData("", false)]
    public void UrlsOpenAsOneArgumentAndOnlyForWebAndMail(string url, bool opens)
    {
        var opened = new List<string>();
        Application.UrlOpenerOverride = opened.Add;
        Assert.Equal(opens, Application.OpenURL(url));
        if (opens)
        {
            string one = Assert.Single(opened);
            Assert.DoesNotContain(' ', one);
            Assert.StartsWith(url[..url.IndexOf(':')], one);
        }
        else
        {
            Assert.Empty(opened);
            Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("refused"));
        }
    }

    /// <summary>
    /// Text that is already escaped must pass unchanged; escaping it again would turn %20 into
    /// %2520.
    /// </summary>
    [Fact]
    public void MailLinksKeepTheirEscapedSubjectAndBody()
    {
        var opened = new List<string>();
        Application.UrlOpenerOverride = opened.Add;
        const string mail = "mailto:help@example.org?subject=ThiefTown%20V1.0&body=%E4%BD%A0%0A";
        Application.OpenURL(mail);
        Assert.Equal(mail, Assert.Single(opened));
    }

    [Fact]
    public void SharedRandomRepeatsForASeedAndKeepsItsRanges()
    {
        Rand.InitState(7);
        // ToArray makes the draws now; a lazy query would draw only after the second InitState.
        // The upper bound is exclusive for integers, so Range(0, 3) yields 0 to 2.
        var first = Enumerable.Range(0, 50).Select(_ => Rand.Range(0, 3)).ToArray();
        Rand.InitState(7);
        Assert.Equal(first, Enumerable.Range(0, 50).Select(_ => Rand.Range(0, 3)));
        Assert.All(first, v => Assert.InRange(v, 0, 2));
        Assert.Equal(new[] { 0, 1, 2 }, first.Distinct().Order());
        // Equal bounds give that bound back, not an error.
        Assert.Equal(4, Rand.Range(4, 4));
        for (int i = 0; i < 1000; i++) Assert.InRange(Rand.Range(-1.5f, 2f), -1.5f, 2f);
        Assert.Equal(3f, Rand.Range(3f, 3f));
    }

    [Fact]
    public void TheNetworkStateIsKeptRatherThanReadFromTheSystemEachTime()
    {
        var first = Application.internetReachability;
        // The first read may allocate, so counting starts after it and the second must add zero
        // bytes on this thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var second = Application.internetReachability;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(first, second);
    }
}
