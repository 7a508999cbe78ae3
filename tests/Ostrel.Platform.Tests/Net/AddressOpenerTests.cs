/*
 * Checks which addresses AddressOpener turns into a process start: absolute http and https URLs
 * give a command, while other schemes, bare paths, option-like text and null give none.
 */
using Ostrel.Platform.Net;

namespace Ostrel.Platform.Tests.Net;

public class AddressOpenerTests
{
    [Theory]
    [InlineData("https://store.example.test/app?id=1&x=2")]
    [InlineData("http://example.test/")]
    public void Web_addresses_become_one_argument_of_the_opener(string url)
    {
        var start = AddressOpener.BuildOpenCommand(url);
        Assert.NotNull(start);
        Assert.False(start.UseShellExecute);
        // Compared in the normalised form Uri gives, and as a single list entry, so the ? and & of
        // a query stay inside one argument.
        Assert.Equal(new Uri(url).AbsoluteUri, Assert.Single(start.ArgumentList));
        Assert.Equal("", start.Arguments);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.test/")]
    [InlineData("--help")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("example.test")]
    [InlineData("")]
    [InlineData(null)]
    public void Other_addresses_are_refused(string? url)
    {
        Assert.Null(AddressOpener.BuildOpenCommand(url));
        if (url != null) Assert.False(new AddressOpener().OpenAddress(url));
    }
}
