namespace Tarn.Game.UI;

/// <summary>The user agreement and the privacy policy as the settings show them on the Android build.</summary>
public static class AgreementTexts
{
    public const string UserAgreement =
        "用户协议\n\n" +
        "欢迎来到城堡守卫战。开始游戏即表示你同意本协议。\n\n" +
        "1. 本游戏供个人娱乐使用，请勿用于任何商业目的。\n" +
        "2. 游戏中的金币、钻石、体力、英雄与神器只在游戏内使用，不能兑换为现金或其他财物。\n" +
        "3. 请勿使用外挂、修改存档或利用程序错误获取不正当利益。\n" +
        "4. 我们会不断改进游戏，内容、数值与规则可能随版本调整。\n" +
        "5. 未成年人请在监护人的同意与指导下游戏，合理安排游戏时间。";

    public const string PrivacyPolicy =
        "隐私政策\n\n" +
        "我们重视你的隐私。\n\n" +
        "1. 游戏进度（关卡、英雄、宝石、神器与设置）保存在你的设备上。\n" +
        "2. 登录与排行榜只上传账号标识、玩家名字与最高关卡，用于显示排名。\n" +
        "3. 观看奖励视频时，视频服务可能收集设备信息以播放广告。\n" +
        "4. 我们不会出售你的个人信息，也不会在未经同意的情况下提供给他人。\n" +
        "5. 删除游戏即可清除设备上的全部游戏数据。";
}
