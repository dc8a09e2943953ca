/*
 * Passes one string at a time to UrlPolicy.IsAllowed and checks the yes or no answer. The two
 * tables share no state and fix the boundary between them: web addresses with a host and mail
 * addresses with a recipient pass, whatever the letter case of the scheme.
 */
using Nokuru.Host.Platform;

namespace Nokuru.Tests.Host.Platform;

public class UrlPolicyTests
{
    [Theory]
    [InlineData("http://example.com")]
    [InlineData("https://example.com/page?q=1&r=%20#top")]
    [InlineData("HTTPS://EXAMPLE.COM/")]
    [InlineData("Http://example.com:8080/a")]
    [InlineData("https://例え.jp/ページ")]
    [InlineData("mailto:support@example.com")]
    [InlineData("MailTo:support@example.com?subject=%E5%95%8F&body=Device%3A%20PC%0AOS")]
    public void Web_and_mail_addresses_are_allowed(string url)
    {
        Assert.True(UrlPolicy.IsAllowed(url));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/file")]
    [InlineData("data:text/html,hi")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("C:\\Windows\\System32\\calc.exe")]
    [InlineData("example.com")]
    [InlineData("//example.com/page")]
    [InlineData("page.html")]
    [InlineData("http://x y")]
    [InlineData(" https://example.com")]
    [InlineData("https://example.com\n")]
    [InlineData("https://example.com/\tpage")]
    [InlineData("https://exa\u0000mple.com")]
    [InlineData("http:example.com")]
    [InlineData("http://")]
    [InlineData("https:///path")]
    [InlineData("mailto:")]
    [InlineData(":http://example.com")]
    public void Anything_else_is_refused(string? url)
    {
        // Near misses matter most here: a leading space, a trailing newline, an embedded NUL, a
        // missing host or a missing scheme must each turn an otherwise acceptable address into a
        // refusal.
        Assert.False(UrlPolicy.IsAllowed(url));
    }
}
