// The answer records of both services, member names exactly as the clients read them.
namespace Tarn.Services;

/// <summary>The answer codes: 0 is success, the others say what was wrong (the answer's status is 200 either way).</summary>
public static class Codes
{
    public const int Ok = 0;
    public const int BadRequest = 400;
    public const int Refused = 401;
    public const int NotFound = 404;
    public const int Conflict = 409;
    public const int TooLarge = 413;
    public const int Internal = 500;
}

/// <summary>Any answer that carries no data: every refusal, the registration answer, the upload answer.</summary>
public record StrIDCardAuth(int code, string msg);

public sealed record StrLoginRet(int code, string msg, StrOnlineUserInf data);
public sealed record StrOnlineUserInf(bool canPlay, bool isCheck, int age, StrLoginOnline online, StrLoginUser user);
public sealed record StrLoginOnline(int uid, int online, string createDate, string updateTime);
public sealed record StrLoginUser(int id, int cardId, int gameid, int money, int allMoney, string createTime, string updateTime);

public sealed record StrOLTimeBase(int code, string msg, StrOLTimeData data);
public sealed record StrOLTimeData(bool canPlay, StrOLTimeOL online);
public sealed record StrOLTimeOL(int uid, int online, string createDate, string updateTime);

public sealed record UserResult(int code, string msg, UserData2 data);
public sealed record UserData2(string name, int power, int rankNum, string imageUrl, string openId, string province);
public sealed record WorldResult(int code, string msg, WorldInfo data);
public sealed record WorldInfo(int pageNum, int pageSize, int total, IReadOnlyList<WorldListInfo> list);
public sealed record WorldListInfo(int id, string name, int power, string imageUrl);
public sealed record ProviceResult(int code, string msg, IReadOnlyList<ProvinceInfo> data);
public sealed record ProvinceInfo(int id, string province, int total);
