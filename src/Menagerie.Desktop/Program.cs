using Raylib_cs;

Raylib.InitWindow(1280, 720, "Menagerie");
Raylib.SetTargetFPS(60);
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.SkyBlue);
    Raylib.DrawText("Menagerie", 40, 40, 40, Color.White);
    Raylib.EndDrawing();
}

Raylib.CloseWindow();
