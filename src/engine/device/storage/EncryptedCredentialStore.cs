/*
 * Keeps each secret in a file laid out as nonce, tag and ciphertext, which Set writes and Get
 * takes apart. Both get their key from Cipher, which derives it anew from the seed file, the
 * machine's identity and the secret's name. A change to any of these, or to the layout, makes the
 * stored secrets unreadable, and Get then logs a warning and returns null.
 */
using System.Security.Cryptography;
using System.Text;

namespace Orvenda.Engine.Device;

/// <summary>
/// One AES-GCM file per secret, readable by its owner only. The key is derived from a random file beside them and from the
/// machine's identity, so a copy of the folder gives nothing away elsewhere. It is no defence against the owner's own programs.
/// </summary>
internal sealed class EncryptedCredentialStore(FileStore files, string folder) : ICredentialStore
{
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeaderSize = NonceSize + TagSize;
    private const string MachineIdPath = "/etc/machine-id";

    private string SeedPath => Path.Join(folder, "seed");

    public string? Get(string name)
    {
        if (!File.Exists(PathOf(name)) || !File.Exists(SeedPath))
            return null;

        try
        {
            var file = File.ReadAllBytes(PathOf(name)).AsSpan();
            // Keeps the array size below from going negative. The ciphertext is as long as the
            // secret, so a 40-byte file holds 12 bytes.
            if (file.Length < HeaderSize)
                throw new CryptographicException("The file is too short.");

            var secret = new byte[file.Length - HeaderSize];
            using var cipher = Cipher(name);
            // Throws when the tag does not match, so a damaged file ends in the catch and not in a
            // garbled secret.
            cipher.Decrypt(file[..NonceSize], file[HeaderSize..], file[NonceSize..HeaderSize], secret);
            return Encoding.UTF8.GetString(secret);
        }
        catch (Exception error) when (error is CryptographicException || FileStore.IsFailure(error))
        {
            Log.Warning($"The stored credential \"{name}\" cannot be read: {error.Message}");
            return null;
        }
    }

    public void Set(string name, string secret)
    {
        // Made only once, as a new seed would leave all earlier secrets undecipherable.
        if (!File.Exists(SeedPath))
            files.Write(SeedPath, RandomNumberGenerator.GetBytes(KeySize));

        var plain = Encoding.UTF8.GetBytes(secret);
        var file = new byte[HeaderSize + plain.Length].AsSpan();
        // The key for a name stays the same between writes, and GCM must not see a nonce twice
        // under one key.
        RandomNumberGenerator.Fill(file[..NonceSize]);
        using var cipher = Cipher(name);
        cipher.Encrypt(file[..NonceSize], plain, file[HeaderSize..], file[NonceSize..HeaderSize]);
        files.Write(PathOf(name), file);
    }

    public void Delete(string name)
    {
        if (File.Exists(PathOf(name)))
            File.Delete(PathOf(name));
    }

    private string PathOf(string name) => Path.Join(folder, FileNames.Confine(name + ".secret"));

    private AesGcm Cipher(string name)
    {
        var machine = File.Exists(MachineIdPath) ? File.ReadAllBytes(MachineIdPath) : [];
        // The name goes into the key, so a file renamed to another secret's does not decrypt.
        var key =
            HKDF.DeriveKey(HashAlgorithmName.SHA256, File.ReadAllBytes(SeedPath), KeySize, machine, Encoding.UTF8.GetBytes(name));
        return new AesGcm(key, TagSize);
    }
}
