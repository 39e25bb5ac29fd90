using Quon.Advertisement.Max;

namespace Quon.Tests;

public sealed class AdDebuggerTests
{
    [Fact]
    public void A_sealed_text_opens_with_its_password_and_is_salted_anew_each_time()
    {
        const string text = "floor 0.12 — ünïcode";
        var (first, second) = (AdEnc.Encrypt(text, "pw"), AdEnc.Encrypt(text, "pw"));
        Assert.NotEqual(first, second);
        Assert.Equal((text, text), (AdEnc.Decrypt(first, "pw"), AdEnc.Decrypt(second, "pw")));
        Assert.Equal(16 + 16 + 32, Convert.FromBase64String(first).Length);
    }

    [Theory]
    [InlineData("", "pw", true, "Plain text cannot be null or empty")]
    [InlineData("x", "", true, "Password cannot be null or empty")]
    [InlineData("", "pw", false, "Cipher text cannot be null or empty")]
    [InlineData("not base64!", "pw", false, "Invalid cipher text format")]
    [InlineData("AAAA", "pw", false, "Invalid cipher text length")]
    public void A_bad_argument_is_refused_with_its_reason(string text, string password, bool sealing, string reason)
    {
        var error = Assert.Throws<ArgumentException>(() => sealing ? AdEnc.Encrypt(text, password) : AdEnc.Decrypt(text, password));
        Assert.StartsWith(reason, error.Message);
    }
}
