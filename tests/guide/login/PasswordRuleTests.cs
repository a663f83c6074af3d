/*
 * Checks the password validator against a table of accepted and refused passwords.
 */
namespace Orvenda.Guide.Tests;

public sealed class PasswordRuleTests
{
    [Theory]
    [InlineData("Abcdefg1", true)]
    [InlineData("Abcdef1", false)]
    [InlineData("Abcdefghijklmnopqrstuvwxyz123456", true)]
    [InlineData("Abcdefghijklmnopqrstuvwxyz1234567", false)]
    [InlineData("abcdefg1", false)]
    [InlineData("ABCDEFG1", false)]
    [InlineData("Abcdefgh", false)]
    [InlineData("Abcd efg1", false)]
    [InlineData("Abcd_efg1", false)]
    [InlineData("Абвгдеё1Ab", false)]
    [InlineData("Abcdefg\u0661", true)]
    [InlineData("Abcdefg1\n", false)]
    [InlineData("Abcdefg1\r\n", false)]
    [InlineData("", false)]
    public void A_password_needs_8_to_32_latin_letters_and_digits_with_one_of_each_kind(string password, bool valid) =>
        Assert.Equal(valid, InputValidator.ValidatePassword(password));
}
