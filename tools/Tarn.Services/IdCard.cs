namespace Tarn.Services;

/// <summary>
/// The mainland resident identity-card number: 18 ASCII characters, a region code that does not start
/// with 0, the birth date as YYYYMMDD, a sequence of three digits and a check character (a digit or X)
/// computed from the first 17. The service keeps nothing of it but the birth date.
/// </summary>
public static class IdCard
{
    private static readonly int[] Weights = [7, 9, 10, 5, 8, 4, 2, 1, 6, 3, 7, 9, 10, 5, 8, 4, 2];
    private const string CheckChars = "10X98765432";

    /// <summary>
    /// The birth date of a well-formed number, or null when the number is malformed, its check
    /// character is wrong, or its birth date is no calendar date, lies before 1900 or after
    /// <paramref name="today"/>.
    /// </summary>
    public static DateOnly? BirthDate(string id, DateOnly today)
    {
        if (id.Length != 18 || id[0] == '0') return null;
        int sum = 0;
        for (int i = 0; i < 17; i++)
        {
            if (!char.IsAsciiDigit(id[i])) return null;
            sum += (id[i] - '0') * Weights[i];
        }
        char last = char.ToUpperInvariant(id[17]);
        if (last != CheckChars[sum % 11]) return null;

        int year = Digits(id, 6, 4), month = Digits(id, 10, 2), day = Digits(id, 12, 2);
        if (year < 1900 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month)) return null;
        var birth = new DateOnly(year, month, day);
        return birth > today ? null : birth;
    }

    /// <summary>Full years of life on <paramref name="today"/>.</summary>
    public static int Age(DateOnly birth, DateOnly today)
    {
        int age = today.Year - birth.Year;
        if (today.Month < birth.Month || (today.Month == birth.Month && today.Day < birth.Day)) age--;
        return age;
    }

    private static int Digits(string s, int start, int count)
    {
        int v = 0;
        for (int i = start; i < start + count; i++) v = v * 10 + (s[i] - '0');
        return v;
    }
}
