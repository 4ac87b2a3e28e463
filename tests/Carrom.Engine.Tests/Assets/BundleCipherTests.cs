using System.Security.Cryptography;

namespace Carrom.Engine.Tests;

public sealed class BundleCipherTests
{
    private const string Key = "0123456789abcdef";

    // A large bundle is deciphered in slices side by side: the slices must meet, and the padding of the last block, which may
    // be a whole block of its own, must come off, whatever the length.
    [Theory]
    [InlineData(0)]
    [InlineData(31)]
    [InlineData((2 << 20) - 17)]
    [InlineData((2 << 20) - 16)]
    [InlineData((5 << 20) + 16)]
    [InlineData((5 << 20) + 1000)]
    public void WhatIsEncipheredIsDecipheredWhole(int length)
    {
        byte[] plain = new byte[length];
        new Random(length).NextBytes(plain);
        string file = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(file, BundleCipher.Encrypt(plain, Key));

            Assert.Equal(plain, BundleCipher.Decrypt(File.ReadAllBytes(file), Key));
            Assert.Equal(plain, BundleCipher.DecryptFile(file, Key));
        }
        finally
        {
            File.Delete(file);
        }
    }

    // As a whole deciphering does, a wrong key or a file cut short fails instead of handing back garbage.
    [Theory]
    [InlineData(40, "fedcba9876543210")]
    [InlineData(3 << 20, "fedcba9876543210")]
    [InlineData(3 << 20, Key)]
    public void AWrongKeyOrALengthOfNoBlocksFails(int length, string key)
    {
        byte[] encrypted = BundleCipher.Encrypt(new byte[length], Key);
        if (key == Key)
        {
            Array.Resize(ref encrypted, encrypted.Length - 7);
        }

        string file = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(file, encrypted);

            Assert.ThrowsAny<CryptographicException>(() => BundleCipher.Decrypt(encrypted, key));
            Assert.ThrowsAny<CryptographicException>(() => BundleCipher.DecryptFile(file, key));
        }
        finally
        {
            File.Delete(file);
        }
    }

    // A slice that cannot be read, as of a file cut short while it is read, fails with what the read threw, as reading the whole
    // file fails, never with a bundle of failures that no one looks inside.
    [Fact]
    public void ASliceThatCannotBeReadFailsAsTheReadDid()
    {
        byte[] encrypted = BundleCipher.Encrypt(new byte[3 << 20], Key);
        var cutShort = new EndOfStreamException("The bundle grew shorter while it was read.");

        var failure = Assert.Throws<EndOfStreamException>(() => BundleCipher.DecryptInSlices(encrypted.Length, Key, (offset, slice) =>
        {
            if (offset == 1 << 20)
            {
                throw cutShort;
            }

            encrypted.AsSpan(offset, slice.Length).CopyTo(slice);
        }));
        Assert.Same(cutShort, failure);
    }
}
