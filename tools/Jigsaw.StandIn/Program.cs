var builder = WebApplication.CreateBuilder(args);
var app = builder.Build();
app.MapGet("/", () => "stand-in");
app.Run("http://127.0.0.1:8080");
