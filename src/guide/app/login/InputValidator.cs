using System.Text.RegularExpressions;

namespace Orvenda.Guide;

/// <summary>The password rule of the sign-up form.</summary>
public static class InputValidator
{
    public static class Settings
    {
        public const int _minCharacters = 8;
        public const int _maxCharacters = 32;

        /// <summary>
        /// Small and capital Latin letters and digits, at least one of each. The end is "\z", not "$": "$" would also
        /// match before a closing line break, and a pasted password would carry it into the account.
        /// </summary>
        public static readonly Regex Regex = new(
            string.Format(@"^(?=.*[a-z])(?=.*[A-Z])(?=.*\d)[a-zA-Z\d]{{{0},{1}}}\z", _minCharacters, _maxCharacters),
            RegexOptions.Compiled);
    }

    public static bool ValidatePassword(string? input) => input is not null && Settings.Regex.IsMatch(input);
}
