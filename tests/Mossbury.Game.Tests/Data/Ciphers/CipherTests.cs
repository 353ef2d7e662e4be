/*
 * Checks the ciphers against the openssl command line tool, then pins down their own rules: which
 * outputs repeat, how long they are, how bad input fails and which settings are refused. The
 * openssl tests send scripts through Shell, which runs them in bash with the text on standard
 * input and returns what they print. Keys and vectors cross over as lower-case hex, since that is
 * the form openssl takes on its command line.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Mossbury.Game.Data.Ciphers;

namespace Mossbury.Game.Tests.Data.Ciphers;

public class CipherTests
{
    /// <summary>
    /// The Korean letters take several bytes each in UTF-8, so a cipher that treated characters as
    /// single bytes would fail to give this text back.
    /// </summary>
    private const string Text = "{\"hint\":10,\"title\":\"유리 온실\"}";

    [ToolFact("openssl")]
    public void The_pass_phrase_cipher_agrees_with_openssl_and_its_key_with_a_chain_of_openssl_digests()
    {
        const string passPhrase = "moon over Mossbury";
        var settings = CipherSettings.Build;

        // The key derivation done by openssl alone: a hundred SHA-1 rounds, then SHA-1 of "1" and the 99th.
        var key = Shell($$"""
            printf '%s' '{{passPhrase}}' > t
            for i in $(seq 1 100); do cp t previous; openssl dgst -sha1 -binary previous > t; done
            { printf '1'; cat previous; } | openssl dgst -sha1 -binary | head -c 12 > tail
            cat t tail | od -An -v -tx1 | tr -d ' \n'
            """);
        // The loop copies t before hashing it, so at the end t holds round 100 and previous holds
        // round 99. The 20 bytes of t and the 12 bytes of tail make the 32-byte key that AES-256
        // needs.
        Assert.Equal(Convert.ToHexStringLower(DataEncoder.DeriveKey(passPhrase)), key);

        var vector = Convert.ToHexStringLower(Encoding.UTF8.GetBytes(settings.InitVector));
        var ours = DataEncoder.EncryptThis(Text, passPhrase, settings);
        // Giving -K and -iv directly keeps openssl from deriving a key or writing a salt header,
        // and -A puts the base64 on one line, so the two outputs can be compared as strings.
        var theirs = Shell($"openssl enc -aes-256-cbc -K {key} -iv {vector} -base64 -A", Text);
        Assert.Equal(theirs, ours);
        Assert.Equal(Text, DataEncoder.Decrypt(theirs, passPhrase, settings));
    }

    [ToolFact("openssl")]
    public void The_raw_key_cipher_agrees_with_openssl_both_ways()
    {
        var key = Convert.ToHexStringLower(Encoding.UTF8.GetBytes(EncryptUtils.EncryptionKey));
        // The deciphered base64 starts with the 16-byte vector and the ciphertext follows. That is
        // why the script below starts at byte 17 with tail -c +17.
        var data = Convert.FromBase64String(EncryptUtils._Encrypt2(Text));
        var vector = Convert.ToHexStringLower(data.AsSpan(0, 16));

        var theirPlain = Shell($"base64 -d | tail -c +17 | openssl enc -d -aes-128-cbc -K {key} -iv {vector}", Convert.ToBase64String(data));
        Assert.Equal(Text, theirPlain);

        var theirVector = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        // Builds the same layout from the other side: printf writes the raw vector, openssl
        // appends the ciphertext, and -w0 keeps base64 from wrapping the line.
        var theirCipher = Shell($"{{ printf '{Escape(theirVector)}'; openssl enc -aes-128-cbc -K {key} -iv {theirVector}; }} | base64 -w0", Text);
        Assert.Equal(Text, EncryptUtils._Decrypt2(theirCipher));
    }

    [Fact]
    public void One_text_always_gives_one_pass_phrase_output_but_a_new_raw_key_output_every_time()
    {
        Assert.Equal(EncryptUtils.Encrypt(Text), EncryptUtils.Encrypt(Text));
        // Even a text with no bytes is padded to one 16-byte block, which is 24 base64 characters.
        // The raw key output below also carries its 16-byte vector: 32 bytes, or 44 characters.
        Assert.Equal(24, EncryptUtils.Encrypt("").Length);
        Assert.Equal(Text, EncryptUtils.Decrypt(EncryptUtils.Encrypt(Text)));

        var first = EncryptUtils._Encrypt2("");
        var second = EncryptUtils._Encrypt2("");
        Assert.NotEqual(first, second);
        Assert.Equal(44, first.Length);
        Assert.Equal("", EncryptUtils._Decrypt2(second));
        Assert.Equal(Text, XmlLoader.Decrypt(XmlLoader.Encrypt(Text)));
    }

    [Fact]
    public void What_cannot_be_deciphered_fails_loudly_except_in_the_xml_helper_which_gives_nothing()
    {
        Assert.Equal("", XmlLoader.Decrypt(""));
        Assert.Equal("", XmlLoader.Decrypt("not base64 at all!"));
        // This is valid base64 but decodes to a single byte, less than one cipher block.
        Assert.Equal("", XmlLoader.Decrypt("AA=="));
        Assert.Throws<FormatException>(() => EncryptUtils._Decrypt2("not base64 at all!"));
        // Eight bytes cannot even hold the 16-byte vector, so this fails as a cipher error and not
        // as a format error.
        Assert.Throws<CryptographicException>(() => EncryptUtils._Decrypt2(Convert.ToBase64String(new byte[8])));
        // The helper does not swallow every failure: well-formed base64 of whole blocks that was
        // made by another cipher still throws.
        Assert.ThrowsAny<CryptographicException>(() => XmlLoader.Decrypt(EncryptUtils._Encrypt2(Text)));
    }

    /// <summary>
    /// Each row breaks one rule: a key of 5 characters, an xml key containing a space, a vector
    /// containing hyphens, and the same value for both keys. The last three rows keep all lengths
    /// at 16, so length is not what refuses them.
    /// </summary>
    [Theory]
    [InlineData("short", "Pim*Lamplighter!", "LadderToTheMoon1")]
    [InlineData("Wren&Thimble2026", "Pim Lamplighter!", "LadderToTheMoon1")]
    [InlineData("Wren&Thimble2026", "Pim*Lamplighter!", "Ladder-To-Moon-1")]
    [InlineData("Wren&Thimble2026", "Wren&Thimble2026", "LadderToTheMoon1")]
    public void Settings_of_the_wrong_form_are_refused(string key, string xmlKey, string vector)
    {
        Assert.Throws<ArgumentException>(() => new CipherSettings(key, xmlKey, vector));
    }

    /// <summary>
    /// Turns hex into escapes for printf, two digits a byte: "0aff" becomes "\x0a\xff".
    /// </summary>
    private static string Escape(string hex) => string.Concat(Enumerable.Range(0, hex.Length / 2).Select(i => $"\\x{hex.Substring(i * 2, 2)}"));

    /// <summary>
    /// Runs the script in a fresh temporary folder, so files such as t and previous cannot clash
    /// between runs. A nonzero exit code fails the test, and the folder is deleted either way.
    /// </summary>
    private static string Shell(string script, string? input = null)
    {
        var folder = Directory.CreateTempSubdirectory("mossbury-openssl-").FullName;
        try
        {
            var start = new ProcessStartInfo("bash") { WorkingDirectory = folder, RedirectStandardInput = true, RedirectStandardOutput = true };
            start.ArgumentList.Add("-c");
            start.ArgumentList.Add(script);
            using var process = Process.Start(start)!;
            process.StandardInput.Write(input ?? "");
            // Closing the input tells openssl and base64 that the text has ended; without it they
            // would wait forever.
            process.StandardInput.Close();
            // The output is read to its end before waiting for the exit, because a process with a
            // full output pipe would never exit.
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            Assert.Equal(0, process.ExitCode);
            return output.Trim();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
